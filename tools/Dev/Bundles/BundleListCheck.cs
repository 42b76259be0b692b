using RirazOvuviru.Engine;

namespace RirazOvuviru.Dev;

/// <summary>
/// Every bundle that a start fetches must say what it holds, and every folder it names must exist: an empty bundle
/// would download for nothing and change nothing.
/// </summary>
public sealed class BundleListCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        const string list = ResourceAssistant.BundleListPath;
        var contents = BundlePacker.ReadContents();
        foreach (var name in BundlesManager.ListEntries(Content.ReadText(list)).Where(name => name.Length > 0 && !contents.ContainsKey(name)))
            report.Fault(list, CheckReport.LineOf(list, name), $"the bundle '{name}' has no folders in {BundlePacker.ContentsPath}");

        foreach (var (name, folders) in contents)
        {
            foreach (var folder in folders.Where(folder => Content.ListFiles(folder).Count == 0))
                report.Fault(BundlePacker.ContentsPath, CheckReport.LineOf(BundlePacker.ContentsPath, name), $"the bundle '{name}' names '{folder}', which holds no files");
        }
    }
}
