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
    private readonly string _folder;
    private readonly List<string> _setAside = [];
    private readonly Dictionary<string, System.Text.Json.JsonElement>? _unknown;
    private int _savedVersion;
    private string? _failure;
    private volatile bool _awaitsFreshStart;
    private volatile bool _refreshBackup;

    private StoreFile(string folder, KeyValueStore store, FileStream folderClaim)
    {
        (_store, _folderClaim, _folder, _path) = (store, folderClaim, folder, Path.Combine(folder, "store.json"));

        var current = Read(_path);
        var backup = current.Document is null ? Read(BackupPath) : default;
        var used = current.Document ?? backup.Document;
        if (used is not null)
        {
            // The save before it stands in, so a damaged file can go out of the way.
            SetAside(current.Damaged, _path, move: true);
            used.CopyTo(store);
            _unknown = used.Unknown;
        }
        else
        {
            // Nothing to fall back on: copies are kept aside, and the files stay as they are until the player chooses to
            // start anew, so that quitting instead leaves everything as it was found.
            SetAside(current.Damaged, _path, move: false);
            SetAside(backup.Damaged, BackupPath, move: false);
            _awaitsFreshStart = _setAside.Count > 0;
        }

        // Proves now, while the player can still be told, that a save of this size can be written.
        ProveWritable(StoreDocument.Of(store.Snapshot().Values, _unknown));
        _savedVersion = current.Document is null ? 0 : store.Version;
        _saver = new Thread(KeepSaving) { IsBackground = true, Name = "Store" };
        _saver.Start();
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>The files set aside at the start because they could not be read, by their new names.</summary>
    public IReadOnlyList<string> SetAsideFiles => _setAside;

    /// <summary>
    /// True while the save could not be read and nothing stood in for it: nothing is written until <see cref="StartAnew"/>.
    /// </summary>
    public bool AwaitsFreshStart => _awaitsFreshStart;

    /// <summary>Why the last save failed, while it keeps failing; null once a save has gone through.</summary>
    public string? Failure => Volatile.Read(ref _failure);

    /// <summary>Changes that no save has reached yet.</summary>
    public bool HasUnsavedChanges => _store.Version != Volatile.Read(ref _savedVersion);

    /// <summary>Gives up the unreadable save, whose copy is kept aside, and saves from now on.</summary>
    public void StartAnew()
    {
        if (!_awaitsFreshStart)
            return;
        try
        {
            File.Delete(_path);
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            // The first save replaces it all the same; its copy is kept aside.
            Log.Warning($"Cannot remove the unreadable '{_path}': {exception.Message}");
        }
        _awaitsFreshStart = false;
    }

    /// <summary>The next save writes the backup anew as well, so that a value just deleted is gone from both files.</summary>
    public void RefreshBackup() => _refreshBackup = true;

    /// <summary>Keeps a text that could not be used beside the store, and says where; the same text is kept once.</summary>
    public string KeepAside(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        var aside = AsideName(path, bytes);
        if (!File.Exists(aside))
            File.WriteAllBytes(aside, bytes);
        return aside;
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
        catch (StoreException)
        {
            claim?.Dispose();
            throw;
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

    private readonly record struct ReadResult(StoreDocument? Document, byte[]? Damaged);

    /// <exception cref="StoreException">The file was written by a newer version of the game.</exception>
    private ReadResult Read(string path)
    {
        if (!File.Exists(path))
            return default;
        var bytes = File.ReadAllBytes(path);
        if (StoreDocument.Parse(bytes) is not { } document)
            return new ReadResult(null, bytes);
        if (document.Format > StoreDocument.CurrentFormat)
            throw new StoreException($"The saves in '{_folder}' come from a newer version of the game, which this one cannot read. Update the game to play on.");
        return new ReadResult(document, null);
    }

    private void SetAside(byte[]? damaged, string path, bool move)
    {
        if (damaged is null)
            return;
        var aside = AsideName(path, damaged);
        if (move && !File.Exists(aside))
            File.Move(path, aside);
        else if (move)
            File.Delete(path);
        else if (!File.Exists(aside))
            File.Copy(path, aside);
        _setAside.Add(aside);
        Log.Warning($"The save file '{path}' cannot be read and was kept as '{aside}'.");
    }

    // The first free name of path.damagedN, or the one that already holds these very bytes, so that starting again
    // on the same damaged file keeps one copy.
    private static string AsideName(string path, byte[] bytes)
    {
        for (var number = 1; ; number++)
        {
            var name = $"{path}.damaged{number}";
            if (!Path.Exists(name) || (File.Exists(name) && new FileInfo(name).Length == bytes.Length && File.ReadAllBytes(name).AsSpan().SequenceEqual(bytes)))
                return name;
        }
    }

    private void ProveWritable(StoreDocument document)
    {
        using (var probe = new FileStream(DraftPath, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.DeleteOnClose))
        {
            document.WriteTo(probe);
            // A disk with no room takes the bytes into its cache and refuses them only here.
            probe.Flush(flushToDisk: true);
        }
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
        if (_store.Version == _savedVersion || _awaitsFreshStart)
            return;
        var (values, version) = _store.Snapshot();
        try
        {
            Write(StoreDocument.Of(values, _unknown));
            Volatile.Write(ref _savedVersion, version);
            if (Volatile.Read(ref _failure) is not null)
                Log.Message($"Saving to '{_path}' works again.");
            Volatile.Write(ref _failure, null);
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            // A full disk may clear up: keep trying with each change, but say it once.
            if (Volatile.Read(ref _failure) is null)
                Log.Error($"Cannot save to '{_path}': {exception.Message}");
            Volatile.Write(ref _failure, exception.Message);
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
        if (_refreshBackup)
        {
            File.Copy(_path, BackupPath, overwrite: true);
            _refreshBackup = false;
        }
    }
}
