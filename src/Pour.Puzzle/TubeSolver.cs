using WaterSortArith;

namespace Pour.Puzzle;

/// <summary>
/// Depth-first search for a solution. Positions already searched are remembered (as a hash of the
/// tubes in sorted order, since which tube holds what does not matter), so pours that lead back to
/// earlier positions end quickly and an unsolvable position is exhausted instead of looping. A hash
/// collision can only prune a branch, so a reported solution is always real. One instance per search
/// thread; the static helpers make their own.
/// </summary>
public sealed class TubeSolver
{
    public const int DEFAULT_MAX_NODES = 2_000_000;

    private readonly SolverRules rules;
    private readonly int maxNodes;
    private readonly HashSet<ulong> visited = new();
    private int tubeCount;
    private int stride;
    private int[] cells = Array.Empty<int>();
    private int[] counts = Array.Empty<int>();
    private int[] masks = Array.Empty<int>();
    private int[] capacities = Array.Empty<int>();
    private ulong[] codes = Array.Empty<ulong>();
    private bool found;
    private readonly List<(int source, int target)> path = new();

    public TubeSolver(SolverRules rules = SolverRules.Strict, int maxNodes = DEFAULT_MAX_NODES)
    {
        this.rules = rules;
        this.maxNodes = maxNodes;
    }

    /// <summary>Positions expanded by the last search.</summary>
    public int Nodes { get; private set; }
    /// <summary>Moves of the solution found by the last search.</summary>
    public int SolutionLength { get; private set; }
    /// <summary>Number of solutions found (at most one; the search stops at the first).</summary>
    public int SolutionCount { get; private set; }
    /// <summary>The pours of the solution found by the last search, as (source, target) positions in the list.</summary>
    public List<(int source, int target)> Solution { get; } = new();

    /// <summary>Whether the tubes can be sorted with strict pours; the tubes are not changed.</summary>
    public static bool IsSolvable(IReadOnlyList<TubeContaier> tubes) => new TubeSolver().Solve(tubes) == SolverOutcome.Solved;

    /// <summary>Whether a player can sort the tubes, hidden units included; the tubes are not changed.</summary>
    public static bool IsSolvableInPlay(IReadOnlyList<TubeContaier> tubes) =>
        new TubeSolver(SolverRules.Play).Solve(tubes) == SolverOutcome.Solved;

    /// <summary>Every tube has fewer than 2 colours and is full or empty.</summary>
    public static bool IsSolved(IReadOnlyList<TubeContaier> tubes) => WaterGame.IsSolved(tubes);

    public SolverOutcome Solve(IReadOnlyList<TubeContaier> tubes)
    {
        Load(tubes);
        visited.Clear();
        Nodes = 0;
        SolutionLength = 0;
        SolutionCount = 0;
        found = false;
        path.Clear();
        Solution.Clear();
        bool solved = Search(0);
        if (solved) return SolverOutcome.Solved;
        return Nodes >= maxNodes ? SolverOutcome.GaveUp : SolverOutcome.Unsolvable;
    }

    private void Load(IReadOnlyList<TubeContaier> tubes)
    {
        tubeCount = tubes.Count;
        stride = 1;
        foreach (var tube in tubes) stride = Math.Max(stride, Math.Max(tube.capacity, tube.TotalColorCount));
        cells = new int[tubeCount * stride];
        counts = new int[tubeCount];
        masks = new int[tubeCount];
        capacities = new int[tubeCount];
        codes = new ulong[tubeCount];
        for (int t = 0; t < tubeCount; t++)
        {
            var tube = tubes[t];
            counts[t] = tube.TotalColorCount;
            masks[t] = Math.Clamp(tube.maskCount, 0, Math.Max(0, tube.TotalColorCount - 1));
            capacities[t] = tube.capacity;
            for (int u = 0; u < tube.TotalColorCount; u++) cells[t * stride + u] = tube.colorList[u];
        }
    }

    private bool Search(int depth)
    {
        if (found) return true;
        if (IsSolvedState())
        {
            found = true;
            SolutionCount++;
            SolutionLength = depth;
            Solution.AddRange(path);
            return true;
        }
        if (Nodes >= maxNodes || !visited.Add(PositionHash())) return false;
        Nodes++;
        int firstEmpty = -1;
        for (int t = 0; t < tubeCount; t++) if (counts[t] == 0) { firstEmpty = t; break; }

        for (int target = 0; target < tubeCount; target++)
        {
            if (counts[target] == 0 && target != firstEmpty) continue;
            for (int source = 0; source < tubeCount; source++)
            {
                if (source == target || counts[source] == 0) continue;
                int amount = rules == SolverRules.Strict ? StrictAmount(source, target) : PlayAmount(source, target);
                if (amount <= 0) continue;
                int maskBefore = masks[source];
                Move(source, target, amount);
                if (rules == SolverRules.Play) Reveal(source);
                path.Add((source, target));
                if (Search(depth + 1)) return true;
                path.RemoveAt(path.Count - 1);
                Move(target, source, amount);
                masks[source] = maskBefore;
                if (Nodes >= maxNodes) return false;
            }
        }
        return false;
    }

    private int StrictAmount(int source, int target)
    {
        int run = TopRun(source);
        if (IsComplete(source)) return 0;
        if (counts[target] == 0) return DistinctColours(source) < 2 ? 0 : run;
        if (Top(target) != Top(source)) return 0;
        return capacities[target] - counts[target] < run ? 0 : run;
    }

    /// <summary>
    /// The player's pour. Moves that cannot matter are left out (a complete tube, a whole visible
    /// one-colour tube into an empty one): leaving moves out never makes a reported solution false.
    /// </summary>
    private int PlayAmount(int source, int target)
    {
        int free = capacities[target] - counts[target];
        if (free <= 0 || IsComplete(source)) return 0;
        if (counts[target] > 0 && Top(target) != Top(source)) return 0;
        int run = TopRun(source);
        if (counts[target] == 0 && masks[source] == 0 && run == counts[source]) return 0;
        if (counts[source] == masks[source] + 1) return 1;
        int visibleRun = Math.Min(run, counts[source] - masks[source]);
        return Math.Min(free, visibleRun);
    }

    /// <summary>Only hidden units are left: their top run shows.</summary>
    private void Reveal(int source)
    {
        int mask = masks[source];
        if (mask == 0 || counts[source] == 0 || counts[source] != mask) return;
        masks[source] = Math.Max(0, mask - TopRun(source));
    }

    private void Move(int from, int to, int amount)
    {
        int colour = Top(from);
        for (int i = 0; i < amount; i++) cells[to * stride + counts[to] + i] = colour;
        counts[to] += amount;
        counts[from] -= amount;
    }

    private int Top(int t) => cells[t * stride + counts[t] - 1];

    private int TopRun(int t)
    {
        int n = counts[t];
        if (n == 0) return 0;
        int baseIndex = t * stride, top = cells[baseIndex + n - 1], run = 1;
        while (run < n && cells[baseIndex + n - 1 - run] == top) run++;
        return run;
    }

    private int DistinctColours(int t)
    {
        int n = counts[t], baseIndex = t * stride, distinct = 0;
        for (int i = 0; i < n; i++)
        {
            bool seen = false;
            for (int j = 0; j < i; j++) if (cells[baseIndex + j] == cells[baseIndex + i]) { seen = true; break; }
            if (!seen) distinct++;
        }
        return distinct;
    }

    private bool IsComplete(int t) => counts[t] == capacities[t] && counts[t] > 0 && DistinctColours(t) == 1;

    private bool IsSolvedState()
    {
        for (int t = 0; t < tubeCount; t++) if (counts[t] != 0 && !IsComplete(t)) return false;
        return true;
    }

    /// <summary>Hash of the multiset of tubes (contents and hidden counts), independent of tube order.</summary>
    private ulong PositionHash()
    {
        for (int t = 0; t < tubeCount; t++)
        {
            ulong code = 14695981039346656037UL;
            code = (code ^ (ulong)counts[t]) * 1099511628211UL;
            code = (code ^ (ulong)masks[t]) * 1099511628211UL;
            code = (code ^ (ulong)capacities[t]) * 1099511628211UL;
            for (int u = 0; u < counts[t]; u++) code = (code ^ (ulong)(cells[t * stride + u] + 1)) * 1099511628211UL;
            codes[t] = code;
        }
        Array.Sort(codes);
        ulong hash = 0x9E3779B97F4A7C15UL;
        foreach (ulong code in codes)
        {
            hash ^= code + 0x9E3779B97F4A7C15UL + (hash << 6) + (hash >> 2);
            hash *= 0xBF58476D1CE4E5B9UL;
        }
        return hash ^ (hash >> 31);
    }
}
