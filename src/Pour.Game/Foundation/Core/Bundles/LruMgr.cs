namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>
/// A map of at most <c>capacity</c> entries ordered from most to least recently used. A key is
/// reserved before its value is known (a load in flight) and filled by <see cref="Put"/>; every
/// entry that leaves is told to <c>disposeV</c>, so its owner can unload it.
/// </summary>
public sealed class LruMgr<K, V> where K : notnull
{
    private readonly int _capacity;
    private readonly LinkedList<KeyValuePair<K, V?>> _linkedList = new();
    private readonly Dictionary<K, LinkedListNode<KeyValuePair<K, V?>>> _dictionary = new();
    private readonly Action<K, V?>? disposeV;
    private readonly Func<V?, bool>? checkVLegal;

    public LruMgr(int capacity, Action<K, V?>? disposeV = null, Func<V?, bool>? checkVLegal = null)
    {
        _capacity = Math.Max(1, capacity);
        this.disposeV = disposeV;
        this.checkVLegal = checkVLegal;
    }

    public int Count => _dictionary.Count;
    public int Capacity => _capacity;
    public bool ContainsKey(K key) => _dictionary.ContainsKey(key);

    /// <summary>Keys from most to least recent, for tests and diagnostics.</summary>
    public IEnumerable<K> Keys
    {
        get { foreach (var pair in _linkedList) yield return pair.Key; }
    }

    public bool TryGet(K key, out V? value)
    {
        if (_dictionary.TryGetValue(key, out var node))
        {
            MoveToFront(node);
            value = node.Value.Value;
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>Makes room for the key at the front, evicting the least recently used entry when full.</summary>
    public void Reserve(K key)
    {
        if (_dictionary.TryGetValue(key, out var node))
        {
            MoveToFront(node);
            return;
        }
        if (_dictionary.Count >= _capacity)
        {
            var last = _linkedList.Last!;
            _linkedList.RemoveLast();
            _dictionary.Remove(last.Value.Key);
            Dispose(last.Value.Key, last.Value.Value);
        }
        _dictionary[key] = _linkedList.AddFirst(new KeyValuePair<K, V?>(key, default));
    }

    /// <summary>
    /// Fills a reserved entry. A value for an absent key is handed straight to disposal; a value
    /// the validity check refuses (a failed load) removes the entry.
    /// </summary>
    public void Put(K key, V? value)
    {
        if (!_dictionary.TryGetValue(key, out var node))
        {
            Dispose(key, value);
            return;
        }
        if (checkVLegal == null || checkVLegal(value))
        {
            node.Value = new KeyValuePair<K, V?>(key, value);
            return;
        }
        _linkedList.Remove(node);
        _dictionary.Remove(key);
        Dispose(node.Value.Key, node.Value.Value);
    }

    public void Clear()
    {
        var node = _linkedList.First;
        while (node != null)
        {
            Dispose(node.Value.Key, node.Value.Value);
            node = node.Next;
        }
        _linkedList.Clear();
        _dictionary.Clear();
    }

    private void MoveToFront(LinkedListNode<KeyValuePair<K, V?>> node)
    {
        if (node == _linkedList.First) return;
        _linkedList.Remove(node);
        _linkedList.AddFirst(node);
    }

    private void Dispose(K key, V? value) => disposeV?.Invoke(key, value);
}
