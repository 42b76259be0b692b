namespace RirazOvuviru.Dungeon;

/// <summary>The dungeons by key, filled from their table before the first dungeon is entered.</summary>
public static class DungeonSettings
{
    public const string DefaultPath = "DungeonsStorage";

    private static Dictionary<string, DungeonSetting> _dungeonByKey = new(StringComparer.Ordinal);

    static DungeonSettings() => ProcessState.OnReset(() => _dungeonByKey = new(StringComparer.Ordinal));

    /// <exception cref="ArgumentException">Two rows share a key.</exception>
    public static void Init(DungeonsStorage dungeonsStorage)
    {
        var byKey = new Dictionary<string, DungeonSetting>(StringComparer.Ordinal);
        foreach (var setting in dungeonsStorage.DungeonSettings)
            byKey.Add(setting.Key, setting);
        _dungeonByKey = byKey;
    }

    public static DungeonSetting? GetSetting(string key) => _dungeonByKey.GetValueOrDefault(key);

    /// <summary>The dungeon after this one in the table's order, the first again after the last.</summary>
    public static string NextKey(string key)
    {
        var keys = _dungeonByKey.Keys.ToList();
        return keys.Count == 0 ? key : keys[(keys.IndexOf(key) + 1) % keys.Count];
    }

    /// <summary>The shipped table, read once; a running game keeps what it has.</summary>
    public static void EnsureLoaded()
    {
        if (_dungeonByKey.Count == 0 && Content.Load<DungeonsStorage>(DungeonsStorage.DefaultPath) is { } storage)
            Init(storage);
    }
}
