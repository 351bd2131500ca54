using WaterSortArith;

namespace Pour.Puzzle;

/// <summary>Turns a parsed level line into a game, and supplies the level shown when a line cannot be read.</summary>
public static class LevelGameBuilder
{
    /// <summary>Hidden units of each filled tube on a hidden-units level: all but the top unit.</summary>
    public const int QUESTION_HIDDEN_UNITS = LevelFactory.CAPACITY_DEFAULT - 1;

    /// <summary>The game keeps the requested number; the tubes and parameters come from the wrapped one.</summary>
    public static WaterGame Build(LevelLine line, LevelAddress address, int requestedLevel)
    {
        var param = InfoLevelParam.For(address.Source, address.WrappedLevel);
        int hidden = param.type == LevelType.QustionMark ? QUESTION_HIDDEN_UNITS : 0;
        var game = NewGame(address, requestedLevel, line.IsSeed ? line.Seed : -1, param);
        game.datalist_origianl = line.IsSeed
            ? LevelFactory.BuildSeedTubes(line.Seed, line.ColorCount, line.TubeCount - line.ColorCount, hidden)
            : PuzzleCreaterDIY.CreateLevel(0, hidden, line.Tubes);
        game.Reset();
        return game;
    }

    /// <summary>A small playable level with the parameters of the requested one, so a failed load never leaves a blank board.</summary>
    public static WaterGame Fallback(LevelAddress address, int requestedLevel)
    {
        var param = InfoLevelParam.For(address.Source, address.WrappedLevel);
        var game = NewGame(address, requestedLevel, -1, param);
        game.datalist_origianl = PuzzleCreaterDIY.FallbackLevel();
        game.Reset();
        return game;
    }

    /// <summary>Parses line <see cref="LevelAddress.Line"/> of a batch text and builds its game.</summary>
    public static bool TryBuild(string batchText, LevelAddress address, int requestedLevel, out WaterGame? game, out string error)
    {
        game = null;
        if (!LevelLine.TryGetLine(batchText, address.Line, out string text, out error)) return false;
        if (!LevelLine.TryParse(text, out var line, out error)) return false;
        game = Build(line, address, requestedLevel);
        return true;
    }

    private static WaterGame NewGame(LevelAddress address, int requestedLevel, int seed, InfoLevelParam param)
    {
        var game = new WaterGame(requestedLevel, seed)
        {
            source = address.Source,
            type = param.type,
            diff = param.diff,
        };
        game.analyseInfo.group = address.Group;
        return game;
    }
}
