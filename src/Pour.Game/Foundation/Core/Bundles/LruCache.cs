namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>A plain LRU map: the least recently used entry is dropped without notice when full.</summary>
public sealed class LruCache<K, V> where K : notnull
{
    private readonly int _capacity;
    private readonly LinkedList<KeyValuePair<K, V>> _linkedList = new();
    private readonly Dictionary<K, LinkedListNode<KeyValuePair<K, V>>> _dictionary = new();

    public LruCache(int capacity) => _capacity = Math.Max(1, capacity);

    public int Count => _dictionary.Count;

    /// <summary>The value, moved to the front; the type's default when absent.</summary>
    public V? Get(K key)
    {
        if (!_dictionary.TryGetValue(key, out var node)) return default;
        _linkedList.Remove(node);
        _linkedList.AddFirst(node);
        return node.Value.Value;
    }

    public void Put(K key, V value)
    {
        if (_dictionary.TryGetValue(key, out var node))
        {
            _linkedList.Remove(node);
        }
        else if (_dictionary.Count >= _capacity)
        {
            node = _linkedList.Last!;
            _linkedList.RemoveLast();
            _dictionary.Remove(node.Value.Key);
        }
        else
        {
            node = new LinkedListNode<KeyValuePair<K, V>>(default);
        }
        node.Value = new KeyValuePair<K, V>(key, value);
        _linkedList.AddFirst(node);
        _dictionary[key] = node;
    }
}
