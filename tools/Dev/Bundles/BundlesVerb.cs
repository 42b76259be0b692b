using System.Globalization;
using System.Text.Json;
using RirazOvuviru.Engine;

namespace RirazOvuviru.Dev;

/// <summary>
/// Packs the content folders into the bundles that the bundle list names, ready for a content host: one file per
/// bundle and the version file beside them.
/// </summary>
public sealed class BundlesVerb : IVerb
{
    public const string ContentsPath = "BuildConfig/BundleContents.json";

    public string Name => "bundles";

    public string Usage => "DIR [--version N] [--content DIR]   packs the bundles of the bundle list into DIR with the version N (1)";

    public int Run(string[] arguments)
    {
        if (arguments.Length == 0 || arguments[0].StartsWith("--"))
        {
            Console.Error.WriteLine("bundles " + Usage);
            return 2;
        }

        var version = Option(arguments, "--version") is { } text ? uint.Parse(text, CultureInfo.InvariantCulture) : 1u;
        EngineHost.Start(new EngineSetup { ContentFolder = Option(arguments, "--content") ?? Content.FindFolder() });
        try
        {
            return Pack(arguments[0], version);
        }
        finally
        {
            EngineHost.Stop();
        }
    }

    /// <summary>Writes every listed bundle; a name that the contents table lacks is a fault.</summary>
    public static int Pack(string folder, uint version)
    {
        var contents = ReadContents();
        var names = BundlesManager.ListEntries(Content.ReadText(ResourceAssistant.BundleListPath)).Where(name => name.Length > 0).ToList();
        Directory.CreateDirectory(folder);
        var faults = 0;
        foreach (var name in names)
        {
            if (!contents.TryGetValue(name, out var folders))
            {
                Console.Error.WriteLine($"content/{ContentsPath}: no folders for the bundle '{name}'");
                faults++;
                continue;
            }

            var bytes = PackBundle(name, folders);
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
            Console.WriteLine($"{name}: {bytes.Length} bytes");
        }

        File.WriteAllText(Path.Combine(folder, ServerBundlesManager.VersionFile), version.ToString(CultureInfo.InvariantCulture));
        Console.WriteLine($"{ServerBundlesManager.VersionFile}: {version}");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>Every file under the folders, by its content path.</summary>
    public static byte[] PackBundle(string name, IEnumerable<string> folders) =>
        AssetBundle.Pack(name, folders.SelectMany(folder => Content.ListFiles(folder)).Distinct()
            .Select(path => new KeyValuePair<string, byte[]>(path, Content.ReadBytes(path)!)));

    public static Dictionary<string, string[]> ReadContents() =>
        JsonSerializer.Deserialize<Dictionary<string, string[]>>(Content.ReadText(ContentsPath) ?? "{}", Content.JsonOptions) ?? [];

    private static string? Option(string[] arguments, string name) =>
        Array.IndexOf(arguments, name) is var at and >= 0 && at + 1 < arguments.Length ? arguments[at + 1] : null;
}
