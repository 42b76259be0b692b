namespace RirazOvuviru;

/// <summary>
/// Items of an authored array, by position or by name. The names are hashed on the first lookup, once: views ask for
/// their icons every time they are shown.
/// </summary>
public abstract class NamedItems<T>(T?[] items, Func<T, string> nameOf) where T : class
{
    private Dictionary<string, T>? _byName;

    /// <summary>Null for a name that is not there, a null name included.</summary>
    public T? this[string? name] => (_byName ??= Map()).GetValueOrDefault(name);

    /// <summary>Null at or past the end; a negative position is a fault of the caller.</summary>
    public T? this[int i] => GetByIndex(i);

    public T? GetByIndex(int i) => i < items.Length ? items[i] : null;

    // Of two items with one name, the later slot wins.
    private Dictionary<string, T> Map()
    {
        var map = new Dictionary<string, T>(items.Length);
        foreach (var item in items)
        {
            if (item is not null)
                map[nameOf(item)] = item;
        }
        return map;
    }
}
