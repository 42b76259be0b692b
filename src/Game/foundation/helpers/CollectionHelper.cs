namespace RirazOvuviru;

public static class CollectionHelper
{
    // The look-ups by any key and ToHashSet are not extensions: the base library's do the same under those names.
    public static TValue? GetValueOrDefault<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dictionary, TKey key) =>
        dictionary.TryGetValue(key, out var value) ? value : default;

    public static TValue GetValueOrDefault<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dictionary, TKey key, TValue defaultValue) =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    public static HashSet<T> ToHashSet<T>(IEnumerable<T> collection) => [.. collection];

    /// <summary>A null or empty key is absent.</summary>
    public static TValue? GetValueOrDefault<TValue>(this IReadOnlyDictionary<string, TValue> dictionary, string? key) =>
        !string.IsNullOrEmpty(key) && dictionary.TryGetValue(key, out var value) ? value : default;

    /// <summary>A null or empty key is absent.</summary>
    public static TValue GetValueOrDefault<TValue>(this IReadOnlyDictionary<string, TValue> dictionary, string? key, TValue defaultValue) =>
        !string.IsNullOrEmpty(key) && dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    public static void AddToList<TKey, TValue>(this IDictionary<TKey, List<TValue>> dictionary, TKey key, TValue value) =>
        dictionary.GetOrAdd(key).Add(value);

    /// <summary>A list that becomes empty stays stored.</summary>
    public static bool RemoveFromList<TKey, TValue>(this IDictionary<TKey, List<TValue>> dictionary, TKey key, TValue value) =>
        dictionary.TryGetValue(key, out var list) && list.Remove(value);

    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) where TValue : new()
    {
        if (!dictionary.TryGetValue(key, out var value))
            dictionary[key] = value = new TValue();
        return value;
    }
}
