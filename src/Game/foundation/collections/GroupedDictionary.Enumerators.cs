/*
 * Walks the entries in place: GroupEnumerator follows one group's chain through Next, while
 * Enumerator scans the slot array upwards and passes over free slots. Both remember the
 * dictionary's version when created, so a store or removal, even the overwriting of a value, makes
 * the next MoveNext or Reset throw. Before the first step and after the last, the typed Current is
 * default, while the untyped forms throw.
 */
using static RirazOvuviru.Collections.CollectionErrors;

namespace RirazOvuviru.Collections;

partial class GroupedDictionary<TKey, TValue>
{
    /// <summary>Walks one group from its newest member to its oldest. It can stand in a <c>foreach</c>.</summary>
    public struct GroupEnumerator(int group, GroupedDictionary<TKey, TValue> dictionary) : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        private readonly int _version = dictionary._version;
        private int _slot = None;
        /// <summary>
        /// Tells a walk not yet begun from one that has ended, since _slot is None in both; without
        /// it, a step past the end would start over.
        /// </summary>
        private bool _started;

        public KeyValuePair<TKey, TValue> Current { get; private set; }

        public readonly int Count => dictionary._groupCounters[group];

        readonly object IEnumerator.Current => CurrentIf(_slot != None, Current);

        public readonly GroupEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            RequireVersion(_version, dictionary._version);
            // If slots 0, 1 and 2 joined the group in that order, the steps give 2, 1, 0 and then
            // None.
            if (!_started)
                _slot = dictionary._groupHeads[group];
            else if (_slot != None)
                _slot = dictionary._entries[_slot].Next;
            _started = true;
            Current = _slot != None ? dictionary._entries[_slot].Pair : default;
            return _slot != None;
        }

        public void Reset()
        {
            RequireVersion(_version, dictionary._version);
            (_slot, _started, Current) = (None, false, default);
        }

        public readonly void Dispose()
        {
        }
    }

    /// <summary>Walks every entry in slot order.</summary>
    public struct Enumerator(GroupedDictionary<TKey, TValue> dictionary, int getEnumeratorRetType)
        : IEnumerator<KeyValuePair<TKey, TValue>>, IDictionaryEnumerator
    {
        internal const int DictEntry = 1;
        internal const int KeyValuePair = 2;

        private readonly int _version = dictionary._version;
        private int _nextSlot;
        private bool _onEntry;

        public KeyValuePair<TKey, TValue> Current { get; private set; }

        internal readonly DictionaryEntry CheckedEntry => CurrentIf(_onEntry, new DictionaryEntry(Current.Key, Current.Value));

        /// <summary>
        /// The untyped IDictionary walk must yield DictionaryEntry, the others pairs; the
        /// constructor argument decides.
        /// </summary>
        readonly object IEnumerator.Current => getEnumeratorRetType == DictEntry ? CheckedEntry : CurrentIf(_onEntry, Current);

        readonly DictionaryEntry IDictionaryEnumerator.Entry => CheckedEntry;

        readonly object IDictionaryEnumerator.Key => CheckedEntry.Key;

        readonly object? IDictionaryEnumerator.Value => CheckedEntry.Value;

        public bool MoveNext()
        {
            RequireVersion(_version, dictionary._version);
            // With three slots used and slot 1 free, this yields slots 0 and 2. Count would be 2
            // there and, as the bound, would miss the last one.
            while (_nextSlot < dictionary._usedSlots && dictionary._entries[_nextSlot].Group == None)
                _nextSlot++;
            _onEntry = _nextSlot < dictionary._usedSlots;
            Current = _onEntry ? dictionary._entries[_nextSlot++].Pair : default;
            return _onEntry;
        }

        public void Reset()
        {
            RequireVersion(_version, dictionary._version);
            (_nextSlot, _onEntry, Current) = (0, false, default);
        }

        public readonly void Dispose()
        {
        }
    }
}
