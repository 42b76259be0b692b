using System.Diagnostics.CodeAnalysis;

namespace RirazOvuviru.Collections;

/// <summary>
/// A list whose indices never move, so that owners can keep them as handles: removing leaves a hole, and
/// <see cref="Set"/> fills the lowest one. A hole reads as the default value.
/// </summary>
public sealed partial class FragmentedList<T> : IList<T?>
{
    private const int DefaultCapacity = 4;

    private Entry[] _items;
    private int _version;

    /// <summary>The lowest hole, or <see cref="Count"/> when there is none.</summary>
    private int _freeIndex;

    public FragmentedList(int capacity = 0) =>
        _items = capacity >= 0 ? new Entry[capacity] : throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "A capacity cannot be negative.");

    /// <summary>The span of slots, holes included. Only <see cref="Clear"/> lowers it.</summary>
    public int Count { get; private set; }

    /// <summary>The number of items.</summary>
    public int Busy { get; private set; }

    public int Capacity
    {
        get => _items.Length;
        set => Array.Resize(ref _items, value >= Count ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The capacity cannot fall below the span of slots."));
    }

    bool ICollection<T?>.IsReadOnly => false;

    public T? this[int index]
    {
        get => _items[RequireIndex(index)].Value;
        set => SetTo(RequireIndex(index), value);
    }

    public bool Has(int index) => _items[RequireIndex(index)].Has;

    public bool TryGet(int index, [MaybeNullWhen(false)] out T value)
    {
        var entry = IsValid(index) ? _items[index] : default;
        value = entry.Value;
        return entry.Has;
    }

    /// <summary>Puts the item in the lowest empty slot and returns its index.</summary>
    public int Set(T? item)
    {
        var index = _freeIndex;
        SetTo(index, item);
        return index;
    }

    /// <summary>Puts the item at an index, extending the list with holes when it lies beyond the end.</summary>
    public void SetTo(int index, T? item)
    {
        if (index >= Count)
        {
            EnsureCapacity(index + 1);
            Count = index + 1;
        }
        if (!_items[index].Has)
            Busy++;
        _items[index] = new Entry(true, item);
        _version++;
        UpdateFreeIndex();
    }

    /// <summary>Appends; never fills a hole.</summary>
    public void Add(T? item) => SetTo(Count, item);

    public void RemoveAt(int index)
    {
        if (!IsValid(index))
            throw new ArgumentOutOfRangeException(nameof(index), index, "No slot has this index.");
        if (_items[index].Has)
            Busy--;
        _items[index] = default;
        _freeIndex = Math.Min(_freeIndex, index);
        _version++;
    }

    public bool Remove(T? item)
    {
        var index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = Busy = _freeIndex = 0;
        _version++;
    }

    public int IndexOf(T? item) => Array.IndexOf(_items, new Entry(true, item), 0, Count);

    public bool Contains(T? item) => IndexOf(item) >= 0;

    public void CopyTo(T?[] array, int arrayIndex)
    {
        for (var i = 0; i < Count; i++)
            array[arrayIndex + i] = _items[i].Value;
    }

    /// <summary>Walks every slot, holes included.</summary>
    public Enumerator GetEnumerator() => new(this);

    /// <summary>Walks the items only. It can stand in a <c>foreach</c>.</summary>
    public NotEmptyEnumerator GetNotEmptyEnumerator() => new(this);

    // Inserting would move the indices behind it.
    void IList<T?>.Insert(int index, T? item) => throw new NotImplementedException();

    IEnumerator<T?> IEnumerable<T?>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool IsValid(int index) => (uint)index < Count;

    private int RequireIndex(int index) => IsValid(index) ? index : throw new ArgumentOutOfRangeException(nameof(index));

    private void EnsureCapacity(int min)
    {
        if (Capacity < min)
            Capacity = Math.Max(Capacity == 0 ? DefaultCapacity : Capacity * 2, min);
    }

    private void UpdateFreeIndex()
    {
        while (_freeIndex < Count && _items[_freeIndex].Has)
            _freeIndex++;
    }

    private readonly record struct Entry(bool Has, T? Value);
}
