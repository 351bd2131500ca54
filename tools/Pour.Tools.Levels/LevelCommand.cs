/*
 * Looks up one level in the level files and writes its starting tubes to standard output. Run
 * checks the options, turns them into a LevelAddress, reads that file and lets LevelGameBuilder
 * build the game from its text. It returns 2 for bad arguments, 1 when the file cannot be read or
 * the level cannot be built, and 0 on success.
 */
using Pour.Puzzle;

namespace Pour.Tools;

/// <summary>Prints one level's starting tubes as JSON, read from the level files as the game reads them.</summary>
public sealed class LevelCommand : IToolCommand
{
    public string Name => "level";
    public string Summary => "print a level's starting tubes: --group G --level N [--challenge normal|hard] [--assets DIR]";

    public int Run(string[] args)
    {
        // The group falls back to 0, but the level has no default, so leaving it out ends in the
        // usage message.
        if (!int.TryParse(RepoPaths.Option(args, "--group", "0"), out int group) || group < 0 || group >= LevelAddress.GROUP_COUNT
            || !int.TryParse(RepoPaths.Option(args, "--level"), out int level) || level < 1)
        {
            Console.Error.WriteLine("usage: level --group 0|1 --level N [--challenge normal|hard]");
            return 2;
        }
        string? challenge = RepoPaths.Option(args, "--challenge");
        // No --challenge option means the main list; an unknown word gives null and is refused
        // below.
        LevelSource? source = challenge switch
        {
            null => LevelSource.MainLevel,
            "normal" => LevelSource.ChallengeNormal,
            "hard" => LevelSource.ChallengeHard,
            _ => null,
        };
        if (source == null)
        {
            Console.Error.WriteLine($"unknown challenge list '{challenge}' (normal or hard)");
            return 2;
        }
        string root = RepoPaths.Option(args, "--assets") ?? RepoPaths.StreamingAssets();
        var address = LevelAddress.For(source.Value, group, level);
        string path = address.PathIn(root);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot read {path}: {e.Message}");
            return 1;
        }
        if (!LevelGameBuilder.TryBuild(text, address, level, out var game, out string error) || game == null)
        {
            Console.Error.WriteLine($"{path} line {address.Line}: {error}");
            return 1;
        }
        // Details go to standard error, so standard output carries only the JSON and can be piped.
        Console.Error.WriteLine($"{address.RelativePath} line {address.Line}: seed {game.randomSeed}, type {game.type}, diff {game.diff}");
        Console.WriteLine(PuzzleJson.ToJson(game.datalist_origianl));
        return 0;
    }
}
