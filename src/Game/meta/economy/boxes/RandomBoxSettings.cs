namespace RirazOvuviru;

/// <summary>The random boxes as the game asks them; of two boxes of one key the first is found.</summary>
public static class RandomBoxSettings
{
    public const string DefaultPath = RandomBoxStorage.DefaultPath;

    private static RandomBoxSetting[] _settings = [];

    static RandomBoxSettings() => ProcessState.OnReset(() => _settings = []);

    public static void Init(RandomBoxStorage storage) => _settings = storage.RandomBoxSettings;

    public static IReadOnlyList<RandomBoxSetting> GetRandomBoxSettings() => _settings;

    public static RandomBoxSetting? GetRandomBoxSetting(string? key) => _settings.FirstOrDefault(setting => setting.Key == key);
}
