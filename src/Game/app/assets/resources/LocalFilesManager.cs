namespace RirazOvuviru;

/// <summary>Single files by file address, in the folder <see cref="AssetsManager.AssetsPath"/> of the content folder.</summary>
public sealed class LocalFilesManager : AssetsManager
{
    private readonly Dictionary<string, string> _pathByName = [];

    public IReadOnlyDictionary<string, string> PathByName => _pathByName;

    /// <summary>"file://" and the file's full path; the assets path is appended to the content folder as it stands.</summary>
    public override string GetPath(string path) => "file://" + Path.Combine(Content.Folder + AssetsPath, path).Replace('\\', '/');

    public override IResourceJob CreateContainer<T>(string locPath) =>
        Delayed(new LocalAssetContainer<T>(locPath, GetPath(locPath), this));

    /// <summary>
    /// Records each file of a folder tree under its name up to the first ".". The first file of a name is kept, and
    /// sibling folders are searched to the same depth.
    /// </summary>
    public static void CollectFilePaths(string path, Dictionary<string, string> pathByName, int depth)
    {
        if (depth < 0 || !Directory.Exists(path))
            return;
        foreach (var file in Directory.GetFiles(path, "*.*").Order(StringComparer.Ordinal))
        {
            var fileName = Path.GetFileName(file);
            if (fileName.Contains(".meta", StringComparison.Ordinal) || fileName.Contains(".mat", StringComparison.Ordinal))
                continue;
            var name = fileName.IndexOf('.') is var dot and >= 0 ? fileName[..dot] : fileName;
            var folder = Path.GetDirectoryName(file) ?? path;
            Log.Message("Recording name: " + name + " : " + folder);
            pathByName.TryAdd(name, folder);
            Log.Message("Recorded name: " + name + " : " + pathByName[name]);
        }

        foreach (var folder in Directory.GetDirectories(path).Order(StringComparer.Ordinal))
            CollectFilePaths(folder, pathByName, depth - 1);
    }

    public void CollectFilePaths(string path, int depth) => CollectFilePaths(path, _pathByName, depth);
}
