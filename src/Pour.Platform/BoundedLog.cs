using System.Collections;

namespace Pour.Platform;

/// <summary>
/// The newest entries a stand-in recorded, oldest first. It keeps at most <see cref="Capacity"/> of
/// them and drops the oldest, so a game left open for days holds a fixed amount.
/// </summary>
public class BoundedLog<T> : IReadOnlyList<T>
{
    public const int DEFAULT_CAPACITY = 200;

    private readonly T[] ring;
    private int start;

    public BoundedLog(int capacity = DEFAULT_CAPACITY) => ring = new T[Math.Max(1, capacity)];

    public int Capacity => ring.Length;

    public int Count { get; private set; }

    /// <summary>Every entry ever recorded, the dropped ones included.</summary>
    public long Total { get; private set; }

    public T this[int index] => ring[(start + index) % ring.Length];

    public void Add(T entry)
    {
        Total++;
        if (Count < ring.Length)
        {
            ring[(start + Count) % ring.Length] = entry;
            Count++;
            return;
        }
        ring[start] = entry;
        start = (start + 1) % ring.Length;
    }

    public List<T> ToList()
    {
        var list = new List<T>(Count);
        for (int i = 0; i < Count; i++) list.Add(this[i]);
        return list;
    }

    public bool Contains(T entry)
    {
        for (int i = 0; i < Count; i++) if (EqualityComparer<T>.Default.Equals(this[i], entry)) return true;
        return false;
    }

    public void Clear()
    {
        start = 0;
        Count = 0;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
