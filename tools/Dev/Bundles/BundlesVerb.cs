/*
 * Command that turns the content folders into bundle files in an output folder. Run picks the
 * content folder, starts the engine on it, hands over to Pack and stops the engine again. Pack
 * matches the names of the bundle list against the contents table, writes a file for each match
 * and then the version file, and its result becomes the exit code.
 */
using System.CommandLine;
using System.Globalization;
using RirazOvuviru.Engine;

namespace RirazOvuviru.Dev;

/// <summary>
/// Packs the content folders into the bundles that the bundle list names, ready for a content host: one file per
/// bundle and the version file beside them.
/// </summary>
public sealed class BundlesVerb : IVerb
{
    public string Name => "bundles";

    public string Usage => "DIR [--version N] [--content DIR]   packs the bundles of the bundle list into DIR with the version N (1)";

    private readonly Argument<string> _folder = new("DIR");
    /// <summary>
    /// The lower bound of 0 matters because Run casts the number to uint, where -1 would become
    /// 4294967295.
    /// </summary>
    private readonly Option<int> _version = VerbOptions.Number("--version", 1, least: 0);
    private readonly Option<string?> _content = VerbOptions.Text("--content", "DIR");

    public IEnumerable<Symbol> Symbols => [_folder, _version, _content];

    public int Run(ParseResult parsed)
    {
        var content = VerbOptions.ExistingFolder(parsed.GetValue(_content) ?? Content.FindFolder(), "content");
        EngineHost.Start(new EngineSetup { ContentFolder = content });
        try
        {
            return Pack(parsed.GetValue(_folder)!, (uint)parsed.GetValue(_version));
        }
        finally
        {
            EngineHost.Stop();
        }
    }

    /// <summary>Writes every listed bundle; a name that the contents table lacks is a fault.</summary>
    public static int Pack(string folder, uint version)
    {
        var contents = BundlePacker.ReadContents();
        // Empty entries are dropped, as they would otherwise be looked up as bundles and counted
        // as faults.
        var names = BundlesManager.ListEntries(Content.ReadText(ResourceAssistant.BundleListPath)).Where(name => name.Length > 0).ToList();
        VerbOptions.OutputFolder(folder);
        var faults = 0;
        foreach (var name in names)
        {
            if (!contents.TryGetValue(name, out var folders))
            {
                Console.Error.WriteLine($"content/{BundlePacker.ContentsPath}: no folders for the bundle '{name}'");
                faults++;
                // One missing name does not stop the rest from being packed; it only makes the
                // final result 1.
                continue;
            }

            var bytes = BundlePacker.Pack(name, folders);
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
            Console.WriteLine($"{name}: {bytes.Length} bytes");
        }

        // Written after the bundles, so an exception while packing leaves the version file
        // untouched. Names without folders do not prevent it.
        File.WriteAllText(Path.Combine(folder, ServerBundlesManager.VersionFile), version.ToString(CultureInfo.InvariantCulture));
        Console.WriteLine($"{ServerBundlesManager.VersionFile}: {version}");
        return faults == 0 ? 0 : 1;
    }
}
