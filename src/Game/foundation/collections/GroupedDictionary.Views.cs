/*
 * Presents the dictionary's keys and values as collections that store nothing themselves: counts,
 * lookups and walks go to the dictionary. View holds the shared interface members and refuses Add,
 * Clear and Remove with the text its subclass passes in. KeyCollection and ValueCollection supply
 * Contains and Walk. Their enumerators wrap the dictionary's own, so a walk throws at its next
 * step once the dictionary has changed.
 */
namespace RirazOvuviru.Collections;

partial class GroupedDictionary<TKey, TValue>
{
    /// <summary>A live, read-only view of the keys or the values, in slot order.</summary>
    public abstract class View<T>(GroupedDictionary<TKey, TValue> dictionary, string refusal) : ICollection<T>, ICollection
    {
        public int Count => Dictionary.Count;

        private protected GroupedDictionary<TKey, TValue> Dictionary { get; } = dictionary ?? throw new ArgumentNullException(nameof(dictionary));

        bool ICollection<T>.IsReadOnly => true;

        bool ICollection.IsSynchronized => false;

        object ICollection.SyncRoot => ((ICollection)Dictionary).SyncRoot;

        public abstract bool Contains(T item);

        public void CopyTo(T[] array, int index) => CollectionErrors.CopyChecked(this, Count, array, index);

        void ICollection.CopyTo(Array array, int index) => CollectionErrors.CopyChecked(this, Count, array, index);

        void ICollection<T>.Add(T item) => throw new NotSupportedException(refusal);

        void ICollection<T>.Clear() => throw new NotSupportedException(refusal);

        bool ICollection<T>.Remove(T item) => throw new NotSupportedException(refusal);

        IEnumerator<T> IEnumerable<T>.GetEnumerator() => Walk();

        IEnumerator IEnumerable.GetEnumerator() => Walk();

        /// <summary>
        /// Serves the interface enumerators and CopyChecked, at the price of boxing the struct. A
        /// foreach over the concrete collection binds to its public GetEnumerator instead.
        /// </summary>
        private protected abstract IEnumerator<T> Walk();
    }

    public sealed class KeyCollection(GroupedDictionary<TKey, TValue> dictionary) : View<TKey>(dictionary, "NotSupported_KeyCollectionSet")
    {
        public override bool Contains(TKey item) => Dictionary.ContainsKey(item);

        public Enumerator GetEnumerator() => new(Dictionary);

        private protected override IEnumerator<TKey> Walk() => GetEnumerator();

        public struct Enumerator(GroupedDictionary<TKey, TValue> dictionary) : IEnumerator<TKey>
        {
            /// <summary>
            /// Must not be readonly, because MoveNext changes this struct in place; each call would
            /// otherwise advance a copy.
            /// </summary>
            private GroupedDictionary<TKey, TValue>.Enumerator _entries = dictionary.GetEnumerator();

            public readonly TKey Current => _entries.Current.Key;

            /// <summary>
            /// Throws when the walk stands on no entry, where the typed Current gives a default
            /// key.
            /// </summary>
            readonly object? IEnumerator.Current => _entries.CheckedEntry.Key;

            public bool MoveNext() => _entries.MoveNext();

            public void Reset() => _entries.Reset();

            public readonly void Dispose()
            {
            }
        }
    }

    public sealed class ValueCollection(GroupedDictionary<TKey, TValue> dictionary) : View<TValue>(dictionary, "NotSupported_ValueCollectionSet")
    {
        /// <summary>
        /// Compares entry by entry until one matches, unlike the hashed lookup of the key view.
        /// </summary>
        public override bool Contains(TValue item) => Dictionary.ContainsValue(item);

        public Enumerator GetEnumerator() => new(Dictionary);

        private protected override IEnumerator<TValue> Walk() => GetEnumerator();

        public struct Enumerator(GroupedDictionary<TKey, TValue> dictionary) : IEnumerator<TValue>
        {
            private GroupedDictionary<TKey, TValue>.Enumerator _entries = dictionary.GetEnumerator();

            public readonly TValue Current => _entries.Current.Value;

            /// <summary>
            /// Goes through the checked entry, so it throws before the first step and after the
            /// last.
            /// </summary>
            readonly object? IEnumerator.Current => _entries.CheckedEntry.Value;

            public bool MoveNext() => _entries.MoveNext();

            public void Reset() => _entries.Reset();

            public readonly void Dispose()
            {
            }
        }
    }
}
