using System.Collections;

namespace RirazOvuviru.EntityCore.Generator;

/// <summary>A list that compares by its items, which the compiler needs in order to skip unchanged work.</summary>
internal sealed class ValueList<T>(IEnumerable<T> items) : IReadOnlyCollection<T>
{
    private readonly List<T> _items = [.. items];

    public int Count => _items.Count;

    public override bool Equals(object? obj) => obj is ValueList<T> other && _items.SequenceEqual(other._items);

    public override int GetHashCode() => Count;

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
