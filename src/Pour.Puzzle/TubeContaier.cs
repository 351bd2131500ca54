using System.Text;

namespace WaterSortArith;

/// <summary>
/// One tube of coloured water. Element 0 of <see cref="colorList"/> is the bottom unit. The tally of
/// units per colour is kept in step by every operation so that <see cref="ColorSortCount"/> is a
/// constant-time query; it is not stored, so a tube read from JSON needs <see cref="Recount"/>.
/// </summary>
public sealed class TubeContaier
{
    public int index;
    /// <summary>Hidden units counted from the bottom: units 0 to maskCount - 1 are hidden.</summary>
    public int maskCount;
    public int capacity = 4;
    public List<int> colorList = new();

    private readonly Dictionary<int, int> colorCountDic = new();

    public TubeContaier() { }

    public TubeContaier(int index, int capacity)
    {
        this.index = index;
        this.capacity = capacity;
    }

    /// <summary>Colours are added bottom first one at a time, so units beyond the capacity are dropped.</summary>
    public TubeContaier(int index, int maskCount, int capacity, IEnumerable<int> colours)
    {
        this.index = index;
        this.maskCount = maskCount;
        this.capacity = capacity;
        AddColors(colours);
    }

    public static TubeContaier Create(int index, int capacity) => new(index, capacity);

    public bool IsFull => colorList.Count == capacity;
    public bool IsEmpty => colorList.Count == 0;
    public int TopColor => colorList.Count == 0 ? -1 : colorList[^1];
    public int BottomColor => colorList.Count == 0 ? -1 : colorList[0];
    public int TotalColorCount => colorList.Count;
    public int EmptyCount => capacity - colorList.Count;
    public int ColorSortCount => colorCountDic.Count;

    /// <summary>Exactly one visible unit above the hidden ones (also a lone unit with none hidden).</summary>
    public bool IsOneVisible => colorList.Count == maskCount + 1;

    /// <summary>Full and of one colour.</summary>
    public bool IsComplete => IsFull && ColorSortCount == 1;

    public int TopColorCount
    {
        get
        {
            int count = colorList.Count;
            if (count == 0) return 0;
            int top = colorList[count - 1];
            int run = 1;
            while (run < count && colorList[count - 1 - run] == top) run++;
            return run;
        }
    }

    public int BottomColorCount
    {
        get
        {
            int count = colorList.Count;
            if (count == 0) return 0;
            int bottom = colorList[0];
            int run = 1;
            while (run < count && colorList[run] == bottom) run++;
            return run;
        }
    }

    /// <summary>The top run without the hidden units under it: what a player can actually move.</summary>
    public int VisibleTopColorCount => Math.Min(TopColorCount, Math.Max(0, colorList.Count - maskCount));

    public TubeContaier Clone() => new(index, maskCount, capacity, colorList);

    public void AddColors(IEnumerable<int> colours)
    {
        foreach (int colour in colours) AddTop(colour, 1);
    }

    /// <summary>Adds the tally of every unit; meant for a tube whose tally is empty (after reading JSON).</summary>
    public void Recount()
    {
        foreach (int colour in colorList) Tally(colour, 1);
    }

    /// <summary>Nothing happens on a full tube; callers keep n within <see cref="EmptyCount"/>.</summary>
    public void AddTop(int colour, int n)
    {
        if (IsFull) return;
        for (int i = 0; i < n; i++) colorList.Add(colour);
        Tally(colour, n);
    }

    /// <summary>n = -1 takes the whole top run; callers keep n within <see cref="TopColorCount"/>.</summary>
    public bool RemoveTop(int n)
    {
        if (IsEmpty) return false;
        if (n == -1) n = TopColorCount;
        int top = TopColor;
        colorList.RemoveRange(colorList.Count - n, n);
        Tally(top, -n);
        return true;
    }

    /// <summary>Only the undo of a tap pour puts units back below the bottom.</summary>
    public void AddBottom(int colour, int n)
    {
        for (int i = 0; i < n; i++) colorList.Insert(0, colour);
        Tally(colour, n);
    }

    public void RemoveBottom(int n)
    {
        if (IsEmpty) return;
        int bottom = BottomColor;
        colorList.RemoveRange(0, n);
        Tally(bottom, -n);
    }

    /// <summary>
    /// Pours from source onto this tube. n = -1 applies the strict rule (the whole top run must fit,
    /// a complete tube never pours, a one-colour tube never goes into an empty one); n &gt;= 0 moves n
    /// units unchecked, the caller having computed a legal amount.
    /// </summary>
    public bool PourInFrom(TubeContaier source, int n)
    {
        if (source.IsEmpty) return false;
        if (n == -1)
        {
            n = source.TopColorCount;
            if (source.IsComplete) return false;
            if (IsEmpty && source.ColorSortCount < 2) return false;
            if (!IsEmpty && TopColor != source.TopColor) return false;
            if (EmptyCount < n) return false;
        }
        AddTop(source.TopColor, n);
        source.RemoveTop(n);
        return true;
    }

    /// <summary>The tap booster draws the bottom run of a source with no hidden units and more than one colour.</summary>
    public bool CanTapInFrom(TubeContaier source)
    {
        if (source.maskCount > 0 || source.IsEmpty || source.ColorSortCount < 2 || IsFull) return false;
        if (IsEmpty) return true;
        return TopColor == source.BottomColor;
    }

    public void TapInFrom(TubeContaier source, int n)
    {
        AddTop(source.BottomColor, n);
        source.RemoveBottom(n);
    }

    public override string ToString()
    {
        var text = new StringBuilder("tube:");
        foreach (int colour in colorList) text.Append(colour).Append(' ');
        return text.ToString();
    }

    private void Tally(int colour, int delta)
    {
        if (delta == 0) return;
        colorCountDic.TryGetValue(colour, out int count);
        count += delta;
        if (count <= 0) colorCountDic.Remove(colour);
        else colorCountDic[colour] = count;
    }
}
