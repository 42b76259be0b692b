/*
 * Keeps entries in one array of slots, with a separate map from key to slot. Each group is a chain
 * of slots linked by Next, its head and size held in arrays indexed by group number; freed slots
 * form another chain through the same field. SetToGroup does the storing, also for Add, and
 * TryRemove the removing, also for Remove and RemoveGroup. Both keep map, chains and counters in
 * step and raise the version, which stops running enumerators. The number of groups is fixed at
 * construction.
 */
using System.Diagnostics.CodeAnalysis;

namespace RirazOvuviru.Collections;

/// <summary>
/// A dictionary whose every entry also belongs to one numbered group, which can be counted, walked (newest first)
/// and removed without looking at the others. A full walk goes by slot, and freed slots are reused last-freed-first.
/// </summary>
public sealed partial class GroupedDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private const int None = -1;

    private readonly int[] _groupHeads;
    private readonly int[] _groupCounters;
    private readonly Dictionary<TKey, int> _slotByKey;
    private Entry[] _entries;
    /// <summary>
    /// One past the highest slot handed out since the last Clear. Freed slots below it still count,
    /// so it can exceed Count.
    /// </summary>
    private int _usedSlots;
    private int _freeList = None;
    private int _version;

    public GroupedDictionary(int groupsSize, IEqualityComparer<TKey>? comparer = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(groupsSize);
        // Even a size of 0 gives one group, because Add needs group 0.
        _groupHeads = new int[Math.Max(groupsSize, 1)];
        _groupCounters = new int[_groupHeads.Length];
        _slotByKey = new Dictionary<TKey, int>(comparer);
        _entries = groupsSize > 0 ? new Entry[HashHelpers.GetPrime(groupsSize)] : [];
        Array.Fill(_groupHeads, None);
    }

    public IEqualityComparer<TKey> Comparer => _slotByKey.Comparer;

    public int Count => _slotByKey.Count;

    public KeyCollection Keys => field ??= new KeyCollection(this);

    public ValueCollection Values => field ??= new ValueCollection(this);

    /// <summary>Setting is refused, since it would not say which group is meant: use <see cref="SetToGroup"/>.</summary>
    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException();
        set => throw new NotSupportedException();
    }

    /// <summary>Stores or overwrites. An entry keeps its place in its group unless it moves to another.</summary>
    public void SetToGroup(int group, TKey key, TValue value)
    {
        RequireGroup(group);
        if (!_slotByKey.TryGetValue(key, out var slot))
        {
            _slotByKey[key] = slot = TakeSlot();
            // None differs from every valid group, so a new entry always passes the test below and
            // joins its group.
            _entries[slot] = new Entry { Key = key, Group = None };
        }
        _entries[slot].Value = value;
        if (_entries[slot].Group != group)
        {
            LeaveGroup(slot);
            JoinGroup(slot, group);
        }
        _version++;
    }

    public GroupEnumerator GetGroupEnumerator(int group) => new(RequireGroup(group), this);

    public int CountInGroup(int group) => _groupCounters[RequireGroup(group)];

    /// <returns>How many entries were removed.</returns>
    public int RemoveGroup(int group)
    {
        // Checks the range and saves the count, which falls with each removal below.
        var removed = CountInGroup(group);
        while (_groupHeads[group] != None)
            Remove(_entries[_groupHeads[group]].Key);
        return removed;
    }

    /// <summary>Adds to group 0.</summary>
    public void Add(TKey key, TValue value)
    {
        // Without this check SetToGroup would overwrite the value and move the entry to group 0.
        if (ContainsKey(key))
            throw new ArgumentException("Argument_AddingDuplicate");
        SetToGroup(0, key, value);
    }

    public bool ContainsKey(TKey key) => _slotByKey.ContainsKey(key);

    public bool ContainsValue(TValue value) => this.Any(pair => EqualityComparer<TValue>.Default.Equals(pair.Value, value));

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var found = _slotByKey.TryGetValue(key, out var slot);
        value = found ? _entries[slot].Value : default;
        return found;
    }

    public bool Remove(TKey key) => TryRemove(key, out _);

    public bool TryRemove(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (!_slotByKey.Remove(key, out var slot))
        {
            value = default;
            return false;
        }
        value = _entries[slot].Value;
        // Must run while the slot still holds its Group and Next, which the next line overwrites.
        LeaveGroup(slot);
        _entries[slot] = new Entry { Group = None, Next = _freeList };
        _freeList = slot;
        _version++;
        return true;
    }

    public void Clear()
    {
        // No slot is in use, so the version stays and running enumerators remain valid.
        if (_usedSlots == 0)
            return;
        _slotByKey.Clear();
        Array.Clear(_entries, 0, _usedSlots);
        // Zeroing would not do here, since a head of 0 names slot 0.
        Array.Fill(_groupHeads, None);
        Array.Clear(_groupCounters);
        _usedSlots = 0;
        _freeList = None;
        _version++;
    }

    public Enumerator GetEnumerator() => new(this, Enumerator.KeyValuePair);

    internal TValue? GetValueOrDefault(TKey key) => TryGetValue(key, out var value) ? value : default;

    /// <summary>
    /// The cast turns a negative number into one above any array length, so a single comparison
    /// covers both ends.
    /// </summary>
    private int RequireGroup(int group) => (uint)group < _groupHeads.Length ? group : throw new ArgumentOutOfRangeException(nameof(group));

    private int TakeSlot()
    {
        // After slots 3 and then 5 are freed, the next calls return 5, then 3, and only then a
        // fresh slot.
        if (_freeList is not None and var slot)
        {
            _freeList = _entries[slot].Next;
            return slot;
        }
        if (_usedSlots == _entries.Length)
            Array.Resize(ref _entries, HashHelpers.ExpandPrime(_usedSlots));
        return _usedSlots++;
    }

    /// <summary>
    /// The slot must be in no chain, since its Next is overwritten.
    /// </summary>
    private void JoinGroup(int slot, int group)
    {
        _entries[slot].Group = group;
        _entries[slot].Next = _groupHeads[group];
        _groupHeads[group] = slot;
        _groupCounters[group]++;
    }

    private void LeaveGroup(int slot)
    {
        var group = _entries[slot].Group;
        if (group == None)
            return;
        // The reference stands for whichever field points at the slot, the group's head or a newer
        // entry's Next, so both unlink alike. In the chain 4, 2, 0, removing 2 stops at entry 4's
        // Next and sets it to 0.
        ref var link = ref _groupHeads[group];
        while (link != slot)
            link = ref _entries[link].Next;
        link = _entries[slot].Next;
        _groupCounters[group]--;
    }

    private struct Entry
    {
        /// <summary><see cref="None"/> marks a free slot.</summary>
        public int Group;

        /// <summary>The next older entry of the group; in a free slot, the next free one.</summary>
        public int Next;

        public TKey Key;
        public TValue Value;

        public readonly KeyValuePair<TKey, TValue> Pair => new(Key, Value);
    }
}
