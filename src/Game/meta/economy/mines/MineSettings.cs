namespace RirazOvuviru;

/// <summary>The mines by key, in table order.</summary>
public static class MineSettings
{
    private static readonly List<MineSetting> _settings = [];
    private static readonly Dictionary<string, MineSetting> _byKey = [];

    static MineSettings() => ProcessState.OnReset(() =>
    {
        _settings.Clear();
        _byKey.Clear();
    });

    /// <summary>A table that names a mine twice is refused and the mines stay as they were.</summary>
    public static bool Init(MinesStorage storage)
    {
        if (storage.Settings.GroupBy(setting => setting.Key).FirstOrDefault(group => group.Count() > 1) is { } repeated)
        {
            Log.Error($"The mine table names {repeated.Key} twice");
            return false;
        }

        _settings.Clear();
        _byKey.Clear();
        foreach (var setting in storage.Settings)
        {
            _settings.Add(setting);
            _byKey[setting.Key] = setting;
        }
        return true;
    }

    public static MineSetting? GetSetting(string? key) => key is null ? null : _byKey.GetValueOrDefault(key);

    public static IReadOnlyList<MineSetting> GetAllSettings() => _settings;
}
