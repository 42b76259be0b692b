namespace RirazOvuviru.Engine;

/// <summary>
/// Keeps a store on disk. It is the only copy of the player's progress, so a save replaces the file in one step,
/// the save before it is kept to fall back on, and a file that cannot be read is never written over.
/// Saving has a thread of its own, so a slow disk costs no frame.
/// </summary>
internal sealed class StoreFile : IDisposable
{
    private static readonly TimeSpan SaveInterval = TimeSpan.FromMilliseconds(250);

    private readonly KeyValueStore _store;
    private readonly string _path;
    private readonly FileStream _folderClaim;
    private readonly ManualResetEventSlim _closing = new();
    private readonly Thread _saver;
    private int _savedVersion;
    private bool _failing;

    private StoreFile(string folder, KeyValueStore store, FileStream folderClaim)
    {
        (_store, _folderClaim, _path) = (store, folderClaim, Path.Combine(folder, "store.json"));

        // Proves now, while the player can still be told, that saving will work.
        File.Create(DraftPath, 1, FileOptions.DeleteOnClose).Dispose();

        var current = Read(_path);
        (current ?? Read(BackupPath))?.CopyTo(store);
        _savedVersion = current is null ? 0 : store.Version;
        _saver = new Thread(KeepSaving) { IsBackground = true, Name = "Store" };
        _saver.Start();
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    private string BackupPath => _path + ".bak";

    private string DraftPath => _path + ".new";

    /// <exception cref="StoreException">The folder is in use, or cannot be read or written.</exception>
    public static StoreFile Open(string folder, KeyValueStore store)
    {
        FileStream? claim = null;
        try
        {
            Directory.CreateDirectory(folder);
            claim = Claim(folder);
            return new StoreFile(folder, store, claim);
        }
        catch (Exception exception) when (IsFileFault(exception) || exception is ArgumentException)
        {
            claim?.Dispose();
            throw new StoreException($"Cannot keep saves in '{folder}': {exception.Message}", exception);
        }
    }

    /// <summary>Saves what is left and gives the folder up.</summary>
    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        _closing.Set();
        _saver.Join();
        _folderClaim.Dispose();
    }

    // The system drops the lock when the process ends, however it ends, so a crash leaves nothing to clean up.
    private static FileStream Claim(string folder)
    {
        var path = Path.Combine(folder, "store.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException exception) when (File.Exists(path))
        {
            throw new StoreException($"The game is already running with the saves in '{folder}'.", exception);
        }
    }

    private static StoreDocument? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        if (StoreDocument.Parse(File.ReadAllBytes(path)) is { } document)
            return document;

        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged{number}").First(name => !Path.Exists(name));
        File.Move(path, aside);
        Log.Warning($"The save file '{path}' is damaged and was set aside as '{aside}'.");
        return null;
    }

    private static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private void OnProcessExit(object? sender, EventArgs arguments) => Dispose();

    private void KeepSaving()
    {
        while (!_closing.Wait(SaveInterval))
            SaveChanges();
        SaveChanges();
    }

    private void SaveChanges()
    {
        if (_store.Version == _savedVersion)
            return;
        var (values, version) = _store.Snapshot();
        try
        {
            Write(StoreDocument.Of(values));
            (_savedVersion, _failing) = (version, false);
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            // A full disk may clear up: keep trying, but say it once.
            if (!_failing)
                Log.Error($"Cannot save to '{_path}': {exception.Message}");
            _failing = true;
        }
    }

    private void Write(StoreDocument document)
    {
        using (var draft = File.Create(DraftPath))
        {
            document.WriteTo(draft);
            draft.Flush(flushToDisk: true);
        }

        if (File.Exists(_path))
            File.Replace(DraftPath, _path, BackupPath);
        else
            File.Move(DraftPath, _path);
    }
}
