using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace RirazOvuviru.Engine;

/// <summary>
/// Content files that came from elsewhere, packed under their content paths in one zip with a manifest of names and
/// hashes. While it is loaded, its files take the place of the shipped ones of the same path.
/// </summary>
public sealed class AssetBundle
{
    public const string ManifestEntry = "manifest.json";

    // Bounds on what a bundle may unpack to, so a hostile archive cannot fill the memory.
    private const int MostEntries = 10_000;
    private const long LargestEntryBytes = 16L << 20;
    private const long LargestBundleBytes = 128L << 20;

    private readonly Dictionary<string, byte[]> _files;

    private AssetBundle(string name, Dictionary<string, byte[]> files) => (Name, _files) = (name, files);

    public string Name { get; }

    public IReadOnlyCollection<string> Paths => _files.Keys;

    public long SizeBytes => _files.Values.Sum(bytes => (long)bytes.Length);

    public bool IsLoaded => Content.Bundles.Contains(this);

    /// <summary>Every bundle that is loaded, the latest last.</summary>
    public static IReadOnlyList<AssetBundle> AllLoaded => Content.Bundles;

    public static AssetBundle? FindLoaded(string name) => Content.Bundles.FirstOrDefault(bundle => bundle.Name == name);

    /// <summary>Reads and checks a bundle; it is loaded only by <see cref="Load"/>.</summary>
    /// <exception cref="InvalidDataException">The archive is damaged, is not the named bundle, or a file would leave its folder.</exception>
    public static AssetBundle Open(string name, byte[] bytes)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            if (archive.Entries.Count > MostEntries)
                throw new InvalidDataException($"more than {MostEntries} files");
            var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            long total = 0;
            foreach (var entry in archive.Entries)
            {
                if (entry.FullName.EndsWith('/') && entry.Length == 0)
                    continue;
                if (!IsContentPath(entry.FullName))
                    throw new InvalidDataException($"the file '{entry.FullName}' would leave the bundle's folder");
                var content = ReadEntry(entry, ref total);
                if (!files.TryAdd(entry.FullName, content))
                    throw new InvalidDataException($"the file '{entry.FullName}' is in it twice");
            }

            if (!files.Remove(ManifestEntry, out var manifestBytes))
                throw new InvalidDataException("it has no manifest");
            Check(name, ReadManifest(manifestBytes), files);
            return new AssetBundle(name, files);
        }
        catch (Exception exception) when (exception is not InvalidDataException and (IOException or JsonException or NotSupportedException or ArgumentException))
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    /// <summary>Null with the reason when the bundle cannot be used.</summary>
    public static AssetBundle? TryOpen(string name, byte[] bytes, out string error)
    {
        try
        {
            error = "";
            return Open(name, bytes);
        }
        catch (InvalidDataException exception)
        {
            error = exception.Message;
            return null;
        }
    }

    /// <summary>Packs files, by their content paths, into a bundle's bytes.</summary>
    public static byte[] Pack(string name, IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        var ordered = files.OrderBy(file => file.Key, StringComparer.Ordinal).ToList();
        var manifest = new BundleManifest
        {
            Name = name,
            Files = [.. ordered.Select(file => new BundleManifest.File { Path = file.Key, Sha256 = Hash(file.Value) })],
        };
        using var stream = new MemoryStream();
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, content) in ordered.Append(new(ManifestEntry, JsonSerializer.SerializeToUtf8Bytes(manifest, ManifestJson))))
            {
                if (!IsContentPath(path))
                    throw new ArgumentException($"'{path}' is not a path under the content folder", nameof(files));
                // A fixed time, so the same files always pack to the same bytes.
                var entry = archive.CreateEntry(path, CompressionLevel.Optimal);
                entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
                using var writer = entry.Open();
                writer.Write(content);
            }
        }

        return stream.ToArray();
    }

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>A relative path of plain names joined by "/", which cannot leave the folder it is read in.</summary>
    public static bool IsContentPath(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.AsSpan().ContainsAny('\\', ':', '\0')
        && path.Split('/').All(part => part.Length > 0 && part != "." && part != "..");

    /// <summary>Its files now stand in for the shipped ones; a loaded bundle of the same name gives way.</summary>
    public void Load() => Content.Mount(this);

    /// <summary>The shipped files are in force again; what was read from the bundle stays with its readers.</summary>
    public void Unload() => Content.Unmount(this);

    public bool Contains(string path) => _files.ContainsKey(path);

    internal byte[]? Read(string path) => _files.GetValueOrDefault(path);

    internal string? ReadText(string path) => _files.TryGetValue(path, out var bytes) ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    private static readonly JsonSerializerOptions ManifestJson = new() { IncludeFields = true, WriteIndented = true };

    private static BundleManifest ReadManifest(byte[] bytes) =>
        JsonSerializer.Deserialize<BundleManifest>(bytes, ManifestJson) ?? throw new InvalidDataException("its manifest is empty");

    private static void Check(string name, BundleManifest manifest, Dictionary<string, byte[]> files)
    {
        if (manifest.Name != name)
            throw new InvalidDataException($"it calls itself '{manifest.Name}'");
        // The manifest is outside input: a list or an entry written as null is as bad as a wrong hash.
        if (manifest.Files is null)
            throw new InvalidDataException("its manifest lists no files");
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in manifest.Files)
        {
            if (file is not { Path: not null, Sha256: not null })
                throw new InvalidDataException("its manifest has an empty entry");
            if (!listed.Add(file.Path) || !files.TryGetValue(file.Path, out var content))
                throw new InvalidDataException($"its manifest names '{file.Path}', which it does not hold once");
            if (!string.Equals(Hash(content), file.Sha256, StringComparison.OrdinalIgnoreCase))
                throw new InvalidDataException($"the file '{file.Path}' does not match its hash");
        }

        if (files.Keys.FirstOrDefault(path => !listed.Contains(path)) is { } stray)
            throw new InvalidDataException($"the file '{stray}' is not in its manifest");
    }

    private static byte[] ReadEntry(ZipArchiveEntry entry, ref long total)
    {
        using var source = entry.Open();
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        // The sizes the archive states can lie, so the bytes are counted as they come.
        while ((read = source.Read(buffer)) > 0)
        {
            copy.Write(buffer, 0, read);
            total += read;
            if (copy.Length > LargestEntryBytes || total > LargestBundleBytes)
                throw new InvalidDataException("it unpacks to more than a bundle may hold");
        }

        return copy.ToArray();
    }
}

/// <summary>The first file of a bundle: its name and every other file with the SHA-256 of its bytes, in hex.</summary>
public sealed class BundleManifest
{
    public string Name = "";
    public List<File> Files = [];

    public sealed class File
    {
        public string Path = "";
        public string Sha256 = "";
    }
}
