namespace RirazOvuviru.Engine;

/// <summary>Integers, floats and texts by key, in memory. A key holds one value, whatever its type.</summary>
public sealed class KeyValueStore
{
    // The game writes on the main thread while the file copies on its own.
    private readonly Lock _lock = new();
    private readonly Dictionary<string, object> _values = [];

    /// <summary>Raised by every real change; writing the value that is already there is none.</summary>
    internal int Version { get; private set; }

    internal object? Find(string key)
    {
        lock (_lock)
            return _values.GetValueOrDefault(key);
    }

    /// <param name="value">Null deletes the key.</param>
    internal void Put(string key, object? value)
    {
        lock (_lock)
        {
            if (Equals(_values.GetValueOrDefault(key), value))
                return;
            if (value is null)
                _values.Remove(key);
            else
                _values[key] = value;
            Version++;
        }
    }

    internal void Clear()
    {
        lock (_lock)
        {
            _values.Clear();
            Version++;
        }
    }

    internal (KeyValuePair<string, object>[] Values, int Version) Snapshot()
    {
        lock (_lock)
            return ([.. _values], Version);
    }
}
