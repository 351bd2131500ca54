using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Game.Tests.Puzzle;

/// <summary>Small tube and game builders for the puzzle tests.</summary>
internal static class PuzzleFixtures
{
    public static TubeContaier Tube(params int[] colours) => new(0, 0, 4, colours);

    public static TubeContaier Hidden(int mask, params int[] colours) => new(0, mask, 4, colours);

    /// <summary>Tubes given as "1_2_2" texts ("" for an empty tube), indexed in order.</summary>
    public static List<TubeContaier> Tubes(params string[] tubes)
    {
        var result = new List<TubeContaier>();
        for (int i = 0; i < tubes.Length; i++)
        {
            var colours = tubes[i].Length == 0 ? Array.Empty<int>() : tubes[i].Split('_').Select(int.Parse).ToArray();
            result.Add(new TubeContaier(i, 0, 4, colours));
        }
        return result;
    }

    public static WaterGame NewGame(params string[] tubes)
    {
        var game = new WaterGame(3, -1) { datalist_origianl = Tubes(tubes) };
        game.Reset();
        return game;
    }

    public static string Colours(TubeContaier tube) => string.Join("_", tube.colorList);
}

/// <summary>Tests that swap the puzzle's static log sink or loaders run one at a time.</summary>
[CollectionDefinition("PuzzleStatics", DisableParallelization = true)]
public sealed class PuzzleStaticsCollection { }

/// <summary>Captures the puzzle log for the life of a test.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<string> previous = PuzzleLog.Error;
    public readonly List<string> Lines = new();

    public LogCapture() => PuzzleLog.Error = Lines.Add;

    public void Dispose() => PuzzleLog.Error = previous;
}
