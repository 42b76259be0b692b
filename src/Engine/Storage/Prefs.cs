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

    /// <summary>Deletes a key from the save and from the backup beside it, for a value that should never have been kept.</summary>
    public static void Purge(string key)
    {
        if (!HasKey(key))
            return;
        _file?.RefreshBackup();
        DeleteKey(key);
    }

    /// <summary>The files that could not be read at the start, as they were kept aside.</summary>
    public static IReadOnlyList<string> SetAsideFiles => _file?.SetAsideFiles ?? [];

    /// <summary>
    /// The save could not be read and no save before it could stand in. Nothing is written until <see cref="StartAnew"/>,
    /// so a player who quits instead finds the files as they were.
    /// </summary>
    public static bool AwaitsFreshStart => _file?.AwaitsFreshStart ?? false;

    /// <summary>Gives up an unreadable save (a copy of it stays aside) and lets saving begin.</summary>
    public static void StartAnew() => _file?.StartAnew();

    /// <summary>Why saving fails, for as long as it does; it is tried again with each change.</summary>
    public static string? SaveFailure => _file?.Failure;

    /// <summary>Changes that have not reached the disk yet.</summary>
    public static bool HasUnsavedChanges => _file?.HasUnsavedChanges ?? false;

    /// <summary>Keeps a text beside the save under the first free name of <paramref name="name"/>.damagedN; null without a data folder.</summary>
    public static string? KeepAside(string name, string text)
    {
        try
        {
            return _file?.KeepAside(name, text);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot keep a copy of {name}: {exception.Message}");
            return null;
        }
    }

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
