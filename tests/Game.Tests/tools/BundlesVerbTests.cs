/*
 * Runs the bundles verb into a temporary folder and opens what it wrote, then breaks the bundle
 * lists in a copy of the content and looks for the faults that the check reports.
 */
using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests;

public sealed class BundlesVerbTests
{
    [Fact]
    public void The_packed_bundles_open_with_every_file_of_their_folders_and_the_host_version_beside_them()
    {
        using var output = new TempFolder();

        Assert.Equal(0, VerbOptions.Run(["bundles", output.Path, "--version", "4"]));

        Assert.Equal("4", File.ReadAllText(output[ServerBundlesManager.VersionFile]));
        var card = AssetBundle.Open("card", File.ReadAllBytes(output["card"]));
        // One path that must be in the card bundle and one folder that must stay out of it show
        // that files are packed by their own bundle's folders.
        Assert.Contains("Art/Spells/MagicBless.svg", card.Paths);
        Assert.DoesNotContain(card.Paths, path => path.StartsWith("Icons/"));
        Assert.True(File.Exists(output["settings"]));
    }

    [Fact]
    public void The_check_reports_a_listed_bundle_without_folders_and_a_folder_without_files()
    {
        using var content = new TempFolder();
        var source = Content.FindFolder();
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = content[Path.GetRelativePath(source, file)];
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        File.AppendAllText(content["BuildConfig/BundleList.txt"], "fx\n");
        // Replace changes nothing when the text is absent. The mistake would then show only as the
        // missing fault about the bundle 'ui' below.
        File.WriteAllText(content["BuildConfig/BundleContents.json"], File.ReadAllText(content["BuildConfig/BundleContents.json"]).Replace("\"Icons\"", "\"Icons\", \"NoSuchFolder\""));

        var faults = string.Join('\n', CheckVerb.FindFaults(content.Path));

        Assert.Contains("BundleList.txt:5: the bundle 'fx' has no folders in BuildConfig/BundleContents.json", faults);
        Assert.Contains("the bundle 'ui' names 'NoSuchFolder', which holds no files", faults);
    }
}
