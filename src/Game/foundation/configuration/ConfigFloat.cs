namespace RirazOvuviru;

/// <summary>
/// A tunable float. <see cref="GetValue"/> caches in the struct itself, so call it on a writable field;
/// the conversion to a number works on a copy and looks the key up every time.
/// </summary>
public struct ConfigFloat(string? key, float defaultValue)
{
    private readonly string? _key = key;
    private readonly float _default = defaultValue;
    private float _value = defaultValue;
    private int _version;

    public readonly string? Key => _key;

    /// <summary>What the code gives when no configuration row sets the key.</summary>
    public readonly float Default => _default;

    public float GetValue()
    {
        if (_version != Configuration.Version)
        {
            _value = Configuration.GetFloat(_key, _value);
            _version = Configuration.Version;
        }
        return _value;
    }

    public static implicit operator ConfigFloat(float value) => new(null, value);

    public static implicit operator ConfigFloat(string key) => new(key, 0);

    public static implicit operator float(ConfigFloat tunable) => tunable.GetValue();
}
