using Pour.Puzzle;

namespace Pour.Game.Puzzle;

/// <summary>Challenge levels, normal or hard list of the player's group; fetches the file on every request.</summary>
public static class ChallengeLevelLoader
{
    public static ILevelTextSource TextSource { get; set; } = new FileLevelTextSource();

    public static void LoadLevel(LevelSource source, int level, Action<WaterGame> callback) => LoadLevel(source, level, callback, null);

    /// <summary>Any source other than <see cref="LevelSource.ChallengeNormal"/> reads the hard list.</summary>
    public static void LoadLevel(LevelSource source, int level, Action<WaterGame>? callback, Action<string>? onFailure)
    {
        var list = source == LevelSource.ChallengeNormal ? LevelSource.ChallengeNormal : LevelSource.ChallengeHard;
        var address = LevelAddress.For(list, LocalLevelLoader.groupIndex, level);
        var request = new LevelRequest(address, level, game =>
        {
            game.source = source;
            callback?.Invoke(game);
        }, onFailure);
        TextSource.LoadText(request.Path, text => request.DeliverFrom(text), request.Fail);
    }
}
