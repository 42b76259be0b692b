namespace RirazOvuviru;

/// <summary>The kinds of timer by key, with the built-in "Custom" that takes whatever duration it is given.</summary>
public static class TimersSettings
{
    public const string DefaultPath = "Settings/TimersSettings";
    public const string CustomKey = "Custom";

    private static readonly Dictionary<string, GameTimerSetting> _byKey = [];

    static TimersSettings() => ProcessState.OnReset(_byKey.Clear);

    /// <summary>A table that repeats a key or names "Custom" is refused and the kinds stay as they were.</summary>
    public static bool Init(TimersStorage storage)
    {
        var byKey = new Dictionary<string, GameTimerSetting>();
        foreach (var setting in storage.TimerSettings)
        {
            if (setting.Key == CustomKey || !byKey.TryAdd(setting.Key, setting))
            {
                Log.Error($"The timer table cannot name {setting.Key} twice, nor {CustomKey}");
                return false;
            }
        }

        _byKey.Clear();
        foreach (var (key, setting) in byKey)
            _byKey[key] = setting;
        _byKey[CustomKey] = new GameTimerSetting { Key = CustomKey, Duration = -1 };
        return true;
    }

    public static GameTimerSetting? GetTimerSetting(string? key) => key is null ? null : _byKey.GetValueOrDefault(key);

    public static IEnumerable<GameTimerSetting> GetTimerSettings() => _byKey.Values;
}
