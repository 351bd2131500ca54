/*
 * Carries one game's identity, settings and play counters as plain public fields, with no checks
 * or logic of its own.
 */
namespace Pour.Puzzle;

/// <summary>Play statistics of one game; sent whole with the win and restart events.</summary>
public sealed class AnalyseGameInfo
{
    public int group;
    public int level;
    /// <summary>Seconds played.</summary>
    public long time;
    public int restartCount;
    public int moveWaterStep;
    public int tapCount;
    public int firstTapStep;
    public int undoStep;
    public int firstUndoStep;
    public int addtionalTube;
    public int firstTubeStep;
    public int bgID;
    public int tubeID;
    public bool sound;
    public bool vibrate;

    public AnalyseGameInfo() { }

    /// <summary>
    /// Fills only the identity and settings; time and the step and use counters stay at 0 until
    /// other code writes them.
    /// </summary>
    public AnalyseGameInfo(int group, int level, int bgID, int tubeID, bool sound, bool vibrate)
    {
        this.group = group;
        this.level = level;
        this.bgID = bgID;
        this.tubeID = tubeID;
        this.sound = sound;
        this.vibrate = vibrate;
    }
}
