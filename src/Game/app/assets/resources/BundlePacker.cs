using System.Text.Json;

namespace RirazOvuviru;

/// <summary>Packs content folders into bundles, as the bundle contents table names them.</summary>
public static class BundlePacker
{
    public const string ContentsPath = "BuildConfig/BundleContents.json";

    /// <summary>Each bundle's content folders, each folder with everything beneath it.</summary>
    public static Dictionary<string, string[]> ReadContents() =>
        JsonSerializer.Deserialize<Dictionary<string, string[]>>(Content.ReadText(ContentsPath) ?? "{}", Content.JsonOptions) ?? [];

    /// <summary>Every file under the folders, by its content path.</summary>
    public static byte[] Pack(string name, IEnumerable<string> folders) =>
        AssetBundle.Pack(name, folders.SelectMany(folder => Content.ListFiles(folder)).Distinct()
            .Select(path => new KeyValuePair<string, byte[]>(path, Content.ReadBytes(path)!)));

    /// <summary>Writes the named bundle into the folder; false when the contents table does not know it.</summary>
    public static bool PackInto(string folder, string name)
    {
        if (!ReadContents().TryGetValue(name, out var folders))
            return false;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name), Pack(name, folders));
        return true;
    }
}
