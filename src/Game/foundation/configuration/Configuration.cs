namespace RirazOvuviru;

/// <summary>
/// The process-wide table of tunables. Every reader carries its own default, which a value here overrides.
/// A key is one to three parts joined by "/"; integers, floats and texts are separate name spaces.
/// </summary>
public static class Configuration
{
    private static readonly Dictionary<string, int> _ints = [];
    private static readonly Dictionary<string, float> _floats = [];
    private static readonly Dictionary<string, string> _strings = [];

    static Configuration() => ProcessState.OnReset(() =>
    {
        // The version never goes back: a static tunable that remembers an old one would take it for current.
        if (Version > 0)
            Init(new ConfigurationSetting());
    });

    /// <summary>Raised by every fill, so that tunables know when to look their value up again.</summary>
    public static int Version { get; private set; }

    public static int GetInt(string? key, int defaultValue) => _ints.GetValueOrDefault(key, defaultValue);

    public static float GetFloat(string? key, float defaultValue) => _floats.GetValueOrDefault(key, defaultValue);

    public static string GetString(string? key, string defaultValue) => _strings.GetValueOrDefault(key, defaultValue);

    /// <summary>Refills the store. Of two entries with one key the later wins.</summary>
    public static void Init(ConfigurationSetting setting)
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        foreach (var (key, value) in setting.Ints)
            _ints[key ?? ""] = value;
        foreach (var (key, value) in setting.Floats)
            _floats[key ?? ""] = value;
        foreach (var (key, value) in setting.Strings)
            _strings[key ?? ""] = value;
        Version++;
    }
}
