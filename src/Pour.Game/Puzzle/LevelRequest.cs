using Pour.Puzzle;
using Pour.Engine.Core;

namespace Pour.Game.Puzzle;

/// <summary>
/// One level request of a loader. It delivers exactly once: the level, or after a logged failure a
/// playable fallback level, however often the file source answers.
/// </summary>
internal sealed class LevelRequest
{
    private readonly LevelAddress address;
    private readonly int requestedLevel;
    private readonly Action<WaterGame>? callback;
    private readonly Action<string>? onFailure;
    private bool delivered;

    public LevelRequest(LevelAddress address, int requestedLevel, Action<WaterGame>? callback, Action<string>? onFailure)
    {
        this.address = address;
        this.requestedLevel = requestedLevel;
        this.callback = callback;
        this.onFailure = onFailure;
    }

    public string Path => address.PathIn(StreamingAssetsRoot);

    /// <summary>Root folder of the level files; the streaming-assets folder unless a test points elsewhere (null goes back to it).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string StreamingAssetsRoot
    {
        get => root ?? Pour.Engine.Storage.AppPaths.StreamingAssets;
        set => root = value;
    }

    private static string? root;

    /// <summary>Parses the batch text and delivers its game, or the fallback when the line is bad.</summary>
    public bool DeliverFrom(string batchText)
    {
        if (delivered) return false;
        if (!LevelGameBuilder.TryBuild(batchText, address, requestedLevel, out var game, out string error) || game == null)
        {
            Fail($"bad line {address.Line} in level file {Path}: {error}");
            return false;
        }
        Deliver(game);
        return true;
    }

    public void Fail(string reason)
    {
        if (delivered) return;
        Log.Error("level " + requestedLevel + ": " + reason + "; playing a fallback level");
        try { onFailure?.Invoke(reason); }
        catch (Exception e) { Log.Exception(e, "level failure handler"); }
        Deliver(LevelGameBuilder.Fallback(address, requestedLevel));
    }

    private void Deliver(WaterGame game)
    {
        delivered = true;
        callback?.Invoke(game);
    }
}
