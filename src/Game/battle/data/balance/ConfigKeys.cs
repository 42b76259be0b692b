namespace RirazOvuviru;

/// <summary>The tunables under one prefix, usually an entity's name: "TowerSentry" and "Range" make "TowerSentry/Range".</summary>
internal readonly record struct ConfigKeys(string Prefix)
{
    public static implicit operator ConfigKeys(EntityKey key) => new(key.ToString());

    public string this[string path] => $"{Prefix}/{path}";

    /// <summary>Every key that a balance table reads, with its default and whether it is a whole number.</summary>
    internal static event Action<string, float, bool>? Reading;

    public ConfigFloat Float(string path, float defaultValue) => new(Read(path, defaultValue), defaultValue);

    public ConfigInt Int(string path, int defaultValue) => new(Read(path, defaultValue, whole: true), defaultValue);

    /// <summary>The whole key of a value that is looked up later, noted with the default that it will fall back to.</summary>
    public string Read(string path, float defaultValue, bool whole = false)
    {
        var key = this[path];
        Reading?.Invoke(key, defaultValue, whole);
        return key;
    }

    /// <summary>No key and 0 for a kind that does not have the value.</summary>
    public ConfigFloat Optional(string path, float? defaultValue) => defaultValue is { } value ? Float(path, value) : default;

    /// <summary>The current value of a percentage, as a fraction.</summary>
    public float Fraction(string path, float defaultPercent) => Float(path, defaultPercent) / 100f;

    /// <summary>The current value of a number that something is divided by. A configured 0 gives way to the default.</summary>
    public float Divisor(string path, float defaultValue) => NotZero(Float(path, defaultValue), path, defaultValue);

    /// <inheritdoc cref="Divisor"/>
    public int IntDivisor(string path, int defaultValue) => (int)NotZero(Int(path, defaultValue).GetValue(), path, defaultValue);

    private float NotZero(float value, string path, float defaultValue)
    {
        if (value != 0)
            return value;
        Log.Warning($"{this[path]} must not be 0; using {defaultValue}");
        return defaultValue;
    }
}
