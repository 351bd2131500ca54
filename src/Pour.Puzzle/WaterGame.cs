using System.Text;
using WaterSortArith;

namespace Pour.Puzzle;

/// <summary>
/// One game: the starting tubes, the live tubes being played, undos left and statistics. Play changes
/// only the live list, the counters and the statistics; the starting list never changes.
/// </summary>
public sealed class WaterGame
{
    public const int DEFAULT_UNDO_COUNT = 5;
    /// <summary>Extra empty tubes one game may gain.</summary>
    public const int MAX_ADDITIONAL_BOTTLE = 1;
    /// <summary>
    /// The most undos a game holds: far above what videos and the restart popup grant (5 and 7 at a
    /// time), low enough that the undo button shows the count and adding to it never overflows.
    /// </summary>
    public const int MAX_UNDO_COUNT = 999;

    /// <summary>Outside values recorded in the statistics of every new game.</summary>
    public static IGameEnvironment Environment { get; set; } = new FixedGameEnvironment();

    public int level;
    /// <summary>Seed the tubes were generated from; -1 when they were listed explicitly.</summary>
    public int randomSeed;
    public int additionalBottle;
    public int undoCount;
    public AnalyseGameInfo analyseInfo;
    public LevelType type;
    public GameEntrance entrance;
    public LevelSource source;
    public LevelDiff diff;
    public List<TubeContaier> datalist = new();
    public List<TubeContaier> datalist_origianl = new();

    /// <summary>For reading JSON only; the fields are filled by the reader.</summary>
    internal WaterGame(AnalyseGameInfo analyseInfo)
    {
        this.analyseInfo = analyseInfo;
    }

    public WaterGame(int level, int seed)
    {
        this.level = level;
        randomSeed = seed;
        undoCount = DEFAULT_UNDO_COUNT;
        var env = Environment;
        analyseInfo = new AnalyseGameInfo(env.GroupIndex, level, env.BgID, env.TubeID, env.Sound, env.Vibrate);
    }

    /// <summary>Rebuilds the live list from clones of the starting tubes plus the extra tubes.</summary>
    public void Reset()
    {
        datalist.Clear();
        foreach (var tube in datalist_origianl) datalist.Add(tube.Clone());
        for (int i = 0; i < additionalBottle; i++) AppendEmptyTube();
    }

    /// <summary>Back to the start; an extra tube bought before stays.</summary>
    public void Restart()
    {
        undoCount = DEFAULT_UNDO_COUNT;
        Reset();
        var info = analyseInfo;
        info.moveWaterStep = 0;
        info.tapCount = 0;
        info.firstTapStep = 0;
        info.undoStep = 0;
        info.firstUndoStep = 0;
        info.firstTubeStep = 0;
        info.time = 0;
        info.restartCount++;
    }

    public void AppendEmptyTube()
    {
        datalist.Add(new TubeContaier(datalist.Count, datalist_origianl[0].capacity));
    }

    public void IncAdditionalBottle()
    {
        additionalBottle++;
        analyseInfo.addtionalTube = additionalBottle;
    }

    /// <summary>Ascending indices of the live tubes some other tube can take the bottom run from.</summary>
    public List<int> TappableTubes()
    {
        var result = new List<int>();
        for (int i = 0; i < datalist.Count; i++)
        {
            for (int j = 0; j < datalist.Count; j++)
            {
                if (i != j && datalist[j].CanTapInFrom(datalist[i]))
                {
                    result.Add(i);
                    break;
                }
            }
        }
        return result;
    }

    public int FullTubeCount()
    {
        int count = 0;
        foreach (var tube in datalist_origianl) if (tube.IsFull) count++;
        return count;
    }

    /// <summary>Rebuilds the tallies of the live tubes after reading a save.</summary>
    public void RestoreCounts()
    {
        foreach (var tube in datalist) tube.Recount();
    }

    public int StarCount() => analyseInfo.restartCount switch { 0 => 3, 1 => 2, _ => 1 };

    /// <summary>True when every live tube is empty or full of one colour.</summary>
    public bool IsAllSorted() => IsSolved(datalist);

    public static bool IsSolved(IReadOnlyList<TubeContaier> tubes)
    {
        foreach (var tube in tubes)
        {
            if (!tube.IsEmpty && !tube.IsComplete) return false;
        }
        return true;
    }

    /// <summary>Debug text of the starting position.</summary>
    public string Dump()
    {
        var text = new StringBuilder();
        for (int i = 0; i < datalist_origianl.Count; i++)
        {
            if (i > 0) text.Append(",\n");
            text.Append("new int[] {").Append(string.Join(",", datalist_origianl[i].colorList)).Append('}');
        }
        return text.ToString();
    }
}
