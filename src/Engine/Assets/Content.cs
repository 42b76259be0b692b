using System.IO.Enumeration;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace RirazOvuviru.Engine;

/// <summary>
/// The game's assets by path: files under the content folder, and templates registered in code.
/// Paths may come from downloaded tables, so one that would leave the folder names nothing.
/// A loaded <see cref="AssetBundle"/> stands in for the shipped files it holds.
/// </summary>
public static class Content
{
    /// <summary>Strict about names, so a misspelt key or a file of another type is noticed, and kind about comments.</summary>
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    private static readonly Dictionary<string, Func<object>> Registered = [];
    private static readonly Dictionary<(string Path, Type Type), object> Shared = [];
    private static string? _folder;

    // Replaced whole rather than changed, so a reader on another thread always sees one list.
    private static AssetBundle[] _bundles = [];

    static Content() => ProcessState.OnReset(() =>
    {
        Registered.Clear();
        Shared.Clear();
        _folder = null;
        _bundles = [];
    });

    /// <summary>The loaded bundles; a later one wins over an earlier one.</summary>
    public static IReadOnlyList<AssetBundle> Bundles => _bundles;

    public static string Folder => _folder ??= FindFolder();

    /// <summary>Makes something built in code an asset. It takes the place of any file at that path.</summary>
    public static void Register(string path, Func<object> create) => Registered[path] = create;

    /// <summary>The one shared instance of an asset; null when it is missing or not a <typeparamref name="T"/>.</summary>
    public static T? Load<T>(string? path) where T : class
    {
        if (path is null)
            return null;
        if (Shared.TryGetValue((path, typeof(T)), out var known))
            return (T)known;
        var asset = Create<T>(path);
        if (asset is not null)
            Shared[(path, typeof(T))] = asset;
        return asset;
    }

    /// <summary>A fresh instance that is the caller's own. This is how a registered template is instantiated.</summary>
    public static T? Create<T>(string? path) where T : class
    {
        if (path is null)
            return null;
        if (Registered.TryGetValue(path, out var create))
            return create() as T;
        if (typeof(T).IsAssignableTo(typeof(SceneObject)) || typeof(T).IsAssignableTo(typeof(SceneComponent)))
            return null;

        var asset = ReadText(path + ".json") is { } json ? FromJson<T>(path, json)
            : typeof(T).IsAssignableTo(typeof(IFileAsset)) ? Activator.CreateInstance<T>()
            : null;
        return asset is IFileAsset files && !files.ReadFiles(path) ? null : asset;
    }

    /// <summary>
    /// Works out, off the main thread, how the JSON of these types and of everything they hold is read, so that their
    /// first load finds it done: for a start that reads some twenty kinds of settings, that is most of their cost.
    /// It runs none of their code; the loads themselves stay where they are.
    /// </summary>
    public static Task PrepareJson(params Type[] types) => JsonShapes.Prepare(JsonOptions, types);

    /// <param name="file">A path with its extension, such as "Maps/Meadow.map".</param>
    public static string? ReadText(string file)
    {
        if (FromBundle(file) is { } bundle)
            return bundle.ReadText(file);
        return Resolve(file) is { } full && File.Exists(full) ? File.ReadAllText(full) : null;
    }

    /// <summary>The shipped file's bytes, or those of the bundle that stands in for it.</summary>
    public static byte[]? ReadBytes(string file)
    {
        if (FromBundle(file) is { } bundle)
            return bundle.Read(file);
        return Resolve(file) is { } full && File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    public static bool FileExists(string file) => FromBundle(file) is not null || File.Exists(Resolve(file));

    /// <summary>The paths of the matching files in a folder and beneath it, with extensions, in ordinal order.</summary>
    public static List<string> ListFiles(string folder, string pattern = "*")
    {
        var shipped = Resolve(folder) is { } full && Directory.Exists(full)
            ? Directory.EnumerateFiles(full, pattern, SearchOption.AllDirectories).Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
            : [];
        var prefix = folder.TrimEnd('/') + "/";
        var bundled = _bundles.SelectMany(bundle => bundle.Paths)
            .Where(path => path.StartsWith(prefix, StringComparison.Ordinal) && FileSystemName.MatchesSimpleExpression(pattern, Path.GetFileName(path)));
        return [.. shipped.Concat(bundled).Distinct().Order(StringComparer.Ordinal)];
    }

    internal static void Mount(AssetBundle bundle)
    {
        _bundles = [.. _bundles.Where(loaded => loaded.Name != bundle.Name && loaded != bundle), bundle];
        Forget(bundle);
    }

    internal static void Unmount(AssetBundle bundle)
    {
        if (!_bundles.Contains(bundle))
            return;
        _bundles = [.. _bundles.Where(loaded => loaded != bundle)];
        Forget(bundle);
    }

    private static AssetBundle? FromBundle(string file)
    {
        var bundles = _bundles;
        for (var i = bundles.Length - 1; i >= 0; i--)
        {
            if (bundles[i].Contains(file))
                return bundles[i];
        }

        return null;
    }

    // Shared assets read from files that a bundle brings or takes away are read again when next asked for.
    private static void Forget(AssetBundle bundle)
    {
        var stale = Shared.Keys.Where(key => bundle.Paths.Any(path => path.StartsWith(key.Path + ".", StringComparison.Ordinal))).ToList();
        foreach (var key in stale)
            Shared.Remove(key);
    }

    /// <summary>The content folder beside the program or, in a source tree, above it.</summary>
    public static string FindFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content")))
                return Path.Combine(folder.FullName, "content");
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    internal static void Open(string folder) => _folder = Path.GetFullPath(folder);

    private static string? Resolve(string path)
    {
        var escapes = Path.IsPathRooted(path) || path.AsSpan().ContainsAny('\\', ':', '\0') || path.Split('/').Contains("..");
        return escapes ? null : Path.Combine(Folder, path);
    }

    private static T? FromJson<T>(string path, string json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, JsonOptions);
        }
        catch (JsonException exception)
        {
            Log.Error($"{path}.json:{exception.LineNumber + 1}: not a {typeof(T).Name}: {exception.Message}");
            return null;
        }
    }
}
