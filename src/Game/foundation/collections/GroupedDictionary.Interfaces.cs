/*
 * Forwards explicit interface calls to the dictionary's own methods after checking what those
 * cannot: the run-time types of untyped keys and values and, for pairs, that the stored value
 * matches too. Lookups and removals with a key of the wrong type find nothing, whereas writes go
 * through ToPair and throw. The interfaces carry no group number, so their Add puts entries in
 * group 0.
 */
namespace RirazOvuviru.Collections;

// The base library's collection interfaces, typed and untyped.
partial class GroupedDictionary<TKey, TValue> : IDictionary
{
    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    ICollection IDictionary.Keys => Keys;

    ICollection IDictionary.Values => Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    bool IDictionary.IsReadOnly => false;

    bool IDictionary.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    /// <summary>
    /// No lock object is offered; the SyncRoot of the key and value views ends here too.
    /// </summary>
    object ICollection.SyncRoot => throw new NotSupportedException("SyncRoot");

    object? IDictionary.this[object key]
    {
        get => IsCompatibleKey(key) && TryGetValue((TKey)key, out var value) ? value : null;
        set
        {
            var pair = ToPair(key, value);
            // Ends in the typed setter, which throws NotSupportedException even for a well-typed
            // pair.
            this[pair.Key] = pair.Value;
        }
    }

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> pair) => Add(pair.Key, pair.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> pair) => Holds(pair);

    /// <summary>
    /// If the key is stored with 1, removing it paired with 2 returns false and leaves the entry.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> pair) => Holds(pair) && Remove(pair.Key);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int index) =>
        CollectionErrors.CopyChecked(this, Count, array, index);

    void ICollection.CopyTo(Array array, int index)
    {
        // DictionaryEntry is a struct, so its array is neither a pair array nor an object array
        // and needs entries built for it.
        if (array is DictionaryEntry[])
            CollectionErrors.CopyChecked(this.Select(pair => new DictionaryEntry(pair.Key, pair.Value)), Count, array, index);
        else
            CollectionErrors.CopyChecked(this, Count, array, index);
    }

    void IDictionary.Add(object key, object? value)
    {
        var pair = ToPair(key, value);
        Add(pair.Key, pair.Value);
    }

    bool IDictionary.Contains(object key) => IsCompatibleKey(key) && ContainsKey((TKey)key);

    void IDictionary.Remove(object key)
    {
        if (IsCompatibleKey(key))
            Remove((TKey)key);
    }

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    IDictionaryEnumerator IDictionary.GetEnumerator() => new Enumerator(this, Enumerator.DictEntry);

    private static bool IsCompatibleKey(object key) => (key ?? throw new ArgumentNullException(nameof(key))) is TKey;

    private static KeyValuePair<TKey, TValue> ToPair(object key, object? value)
    {
        var keyFits = IsCompatibleKey(key);
        // A default that is not null marks a value type such as int, which cannot hold null. For a
        // string or int? the null passes every check and is kept.
        if (value is null && default(TValue) is not null)
            throw new ArgumentNullException(nameof(value));
        if (!keyFits)
            throw new ArgumentException("Wrong type key");
        if (value is not (null or TValue))
            throw new ArgumentException("Wrong type value");
        return new((TKey)key, (TValue)value!);
    }

    private bool Holds(KeyValuePair<TKey, TValue> pair) =>
        TryGetValue(pair.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, pair.Value);
}
