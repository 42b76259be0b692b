namespace RirazOvuviru;

/// <summary>
/// Items of an authored array, by position or by name. The names are hashed on the first lookup, once: views ask for
/// their icons every time they are shown. A storage over the game's own art finds each name once instead, and keeps
/// what it found.
/// </summary>
public abstract class NamedItems<T> where T : class
{
    private readonly T?[] _items;
    private readonly Func<T, string>? _nameOf;
    private readonly Func<string, T?>? _find;
    private Dictionary<string, T?>? _byName;
    private readonly Lock _building = new();

    protected NamedItems(T?[] items, Func<T, string> nameOf) => (_items, _nameOf) = (items, nameOf);

    /// <param name="find">Finds the item of a name, or nothing; asked once per name.</param>
    protected NamedItems(Func<string, T?> find) => (_items, _find) = ([], find);

    /// <summary>Null for a name that is not there, a null name included.</summary>
    public T? this[string? name] => name is null ? null : Lookup(name);

    /// <summary>Null at or past the end; a negative position is a fault of the caller.</summary>
    public T? this[int i] => GetByIndex(i);

    public T? GetByIndex(int i) => i < _items.Length ? _items[i] : null;

    private T? Lookup(string name)
    {
        Dictionary<string, T?> byName;
        lock (_building)
            byName = _byName ??= Map();
        if (_find is null)
            return byName.GetValueOrDefault(name);
        // Pictures are also asked for off the main thread, by the tools that lay them out.
        lock (byName)
        {
            if (!byName.TryGetValue(name, out var found))
                byName[name] = found = _find(name);
            return found;
        }
    }

    // Of two items with one name, the later slot wins.
    private Dictionary<string, T?> Map()
    {
        var map = new Dictionary<string, T?>(_items.Length);
        foreach (var item in _items)
        {
            if (item is not null)
                map[_nameOf!(item)] = item;
        }
        return map;
    }
}
