namespace Pour.Platform;

/// <summary>The newest calls a stand-in was asked to make, oldest first, at most <see cref="Capacity"/> of them.</summary>
public sealed class BoundedLog
{
    public const int DEFAULT_CAPACITY = 200;

    private readonly Queue<string> entries = new();

    public BoundedLog(int capacity = DEFAULT_CAPACITY) => Capacity = Math.Max(1, capacity);

    public int Capacity { get; }

    public int Count => entries.Count;

    public void Add(string entry)
    {
        if (entries.Count == Capacity) entries.Dequeue();
        entries.Enqueue(entry);
    }

    public IReadOnlyList<string> ToList() => entries.ToArray();

    public bool Contains(string entry) => entries.Contains(entry);

    public void Clear() => entries.Clear();
}
