namespace Pour.Game.Services.Config;

/// <summary>How many downloads began in each recent frame, so downloads of one frame start one frame apart.</summary>
public sealed class ConfigRequestCounter
{
    public const int MAX_FRAMES = 5;

    private readonly Dictionary<int, int> frameRequestCountDic = new();

    /// <summary>The frames to wait: 0 for the first download of a frame, 1 for the second, and so on.</summary>
    public int Count(int frame)
    {
        if (frameRequestCountDic.TryGetValue(frame, out int count))
        {
            frameRequestCountDic[frame] = ++count;
            return count;
        }
        if (frameRequestCountDic.Count > MAX_FRAMES) frameRequestCountDic.Clear();
        frameRequestCountDic[frame] = 0;
        return 0;
    }

    public int FramesKept => frameRequestCountDic.Count;
}
