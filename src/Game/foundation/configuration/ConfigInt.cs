namespace RirazOvuviru;

/// <summary>
/// A tunable int. <see cref="GetValue"/> caches in the struct itself, so call it on a writable field;
/// the conversion to a number works on a copy and looks the key up every time.
/// </summary>
public struct ConfigInt(string? key, int defaultValue)
{
    private readonly string? _key = key;
    private readonly int _default = defaultValue;
    private int _value = defaultValue;
    private int _version;

    public readonly string? Key => _key;

    /// <summary>What the code gives when no configuration row sets the key.</summary>
    public readonly int Default => _default;

    public int GetValue()
    {
        if (_version != Configuration.Version)
        {
            _value = Configuration.GetInt(_key, _value);
            _version = Configuration.Version;
        }
        return _value;
    }

    public static implicit operator ConfigInt(int value) => new(null, value);

    public static implicit operator ConfigInt(string key) => new(key, 0);

    public static implicit operator int(ConfigInt tunable) => tunable.GetValue();
}
