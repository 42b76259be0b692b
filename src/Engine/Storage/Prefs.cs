namespace RirazOvuviru.Engine;

/// <summary>
/// What the game remembers between runs. It saves itself, so there is nothing to flush.
/// A key that is absent, or holds another type, reads as the default.
/// </summary>
public static class Prefs
{
    private static KeyValueStore _store = new();
    private static StoreFile? _file;

    public static int GetInt(string key, int defaultValue = 0) => _store.Find(key) as int? ?? defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) => _store.Find(key) as float? ?? defaultValue;

    public static string GetString(string key, string defaultValue = "") => _store.Find(key) as string ?? defaultValue;

    public static void SetInt(string key, int value) => _store.Put(key, value);

    public static void SetFloat(string key, float value) => _store.Put(key, value);

    public static void SetString(string key, string? value) => _store.Put(key, value ?? "");

    public static bool HasKey(string key) => _store.Find(key) is not null;

    public static void DeleteKey(string key) => _store.Put(key, null);

    public static void DeleteAll() => _store.Clear();

    internal static void Open(KeyValueStore store, string? folder)
    {
        Close();
        _file = folder is null ? null : StoreFile.Open(folder, store);
        _store = store;
    }

    internal static void Close()
    {
        _file?.Dispose();
        _file = null;
        _store = new KeyValueStore();
    }
}
