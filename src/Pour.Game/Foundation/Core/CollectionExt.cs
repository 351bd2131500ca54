/*
 * Edits maps, lists and collections in place and hands the same instance back, while the two map
 * reads, GetOrDefault and ValueAt, return a value and so end a chain.
 */
namespace Pour.Game.Foundation.Core;

/// <summary>Small map and list helpers; each returns the collection so calls chain.</summary>
public static class CollectionExt
{
    /// <summary>
    /// A key already present keeps its old value, and the caller is not told.
    /// </summary>
    public static IDictionary<TKey, TValue> AddIfAbsent<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value)
    {
        map.TryAdd(key, value);
        return map;
    }

    public static IDictionary<TKey, TValue> Set<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value)
    {
        map[key] = value;
        return map;
    }

    /// <summary>The value, or the default when the key is absent (an absent reference key included).</summary>
    public static TValue GetOrDefault<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey? key, TValue defaultValue)
    {
        if (key == null) return defaultValue;
        return map.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>
    /// Walks the values in the map's own enumeration order, so cost grows with the index; an index
    /// out of range gives the type's default.
    /// </summary>
    public static TValue? ValueAt<TKey, TValue>(this IDictionary<TKey, TValue> map, int index)
    {
        if (index < 0 || index >= map.Count) return default;
        int i = 0;
        foreach (var value in map.Values)
            if (i++ == index) return value;
        return default;
    }

    public static IList<T> Swap<T>(this IList<T> list, int i, int j)
    {
        (list[i], list[j]) = (list[j], list[i]);
        return list;
    }

    /// <summary>
    /// Removes one occurrence at most: taking 3 from the list [3, 5, 3] leaves [5, 3].
    /// </summary>
    public static ICollection<T> RemoveIfContains<T>(this ICollection<T> collection, T item)
    {
        if (collection.Contains(item)) collection.Remove(item);
        return collection;
    }
}
