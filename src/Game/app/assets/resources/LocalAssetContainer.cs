using System.Collections;

namespace RirazOvuviru;

/// <summary>
/// A single file fetched by file address. The address must lie in the content folder: a path from a table may not
/// read files elsewhere on the player's disk.
/// </summary>
public sealed class LocalAssetContainer<T> : ResourceContainer<T> where T : class
{
    private T? _asset;
    private bool _isDone;

    /// <param name="path">A file address, "file://" and the full path.</param>
    /// <param name="launcher">Runs the load, a frame after which the file is there.</param>
    public LocalAssetContainer(string localPath, string path, SceneComponent launcher) : base(localPath, path) =>
        launcher.StartRoutine(LoadAsset());

    public override bool IsDone => _isDone;

    public override T? Asset => _asset;

    // Nothing marks a file as free before its unload; the users' count alone decides.
    public override bool IsFree => false;

    protected override void Release() => _asset = null;

    private IEnumerator LoadAsset()
    {
        yield return null;
        if (IsUnloaded)
            yield break;
        var error = ContentPath(Path, out var file);
        if (error is not null)
            Log.Error("Load path:" + Path + " Error message: " + error);
        if (file is not null && (typeof(T) == typeof(Sprite) || typeof(T).IsAssignableTo(typeof(IFileAsset))))
            _asset = Content.Create<T>(System.IO.Path.ChangeExtension(file, null));
        if (_asset is null && typeof(T) == typeof(Sprite))
            Log.Error("no texture");

        _isDone = true;
        var waiting = OnAssetReady.ToList();
        foreach (var callback in waiting)
            callback(_asset);
    }

    /// <returns>The error text, or null with the file's path under the content folder.</returns>
    private static string? ContentPath(string address, out string? file)
    {
        file = null;
        const string Scheme = "file://";
        if (!address.StartsWith(Scheme, StringComparison.Ordinal))
            return "not a file address";
        var full = System.IO.Path.GetFullPath(address[Scheme.Length..]);
        var relative = System.IO.Path.GetRelativePath(Content.Folder, full).Replace('\\', '/');
        if (relative.StartsWith("..", StringComparison.Ordinal) || System.IO.Path.IsPathRooted(relative))
            return "outside the content folder";
        if (!File.Exists(full))
            return "no such file";
        file = relative;
        return null;
    }
}
