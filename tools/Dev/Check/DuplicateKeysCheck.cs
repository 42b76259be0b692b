namespace RirazOvuviru.Dev;

/// <summary>
/// A key that a table lists twice is read once: the later row wins or is dropped, by each parser's own rule, and the
/// other is lost in silence. So every table whose rows each stand for one thing may name that thing only once.
/// </summary>
public sealed class DuplicateKeysCheck : IContentCheck
{
    // The first column of a table of one row a thing; a row with the cell empty goes on with the thing above it.
    private static readonly HashSet<string> KeyColumns = ["Key", "Id", "Level", "EvolvLevel", "CardKey", "LevelKey", "BioKey"];

    private const string ConfigurationFolder = "Settings/Configuration/";

    public void Run(CheckReport report)
    {
        var tunables = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in CsvFiles())
        {
            if (file.StartsWith(ConfigurationFolder, StringComparison.Ordinal))
                CheckTunables(report, file, tunables);
            else
                CheckTable(report, file);
        }
    }

    private static void CheckTable(CheckReport report, string file)
    {
        if (Content.ReadText(file) is not { } text || CsvTable.Open(text, 1) is not { } table || !KeyColumns.Contains(table.Header[0]))
            return;
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in table.Rows())
        {
            var key = row[0].Trim();
            if (key != "" && !seen.TryAdd(key, row.Line))
                report.Fault(file, row.Line, $"'{key}' is listed twice: first at line {seen[key]}");
        }
    }

    // The tunables of every file land in one store, so a key may stand in one file only.
    private static void CheckTunables(CheckReport report, string file, Dictionary<string, string> firstPlaces)
    {
        foreach (var (key, row) in CheckReport.KeyedRows(file))
        {
            if (row[KeyParts.Columns] == "")
                continue;
            if (!firstPlaces.TryAdd(key, $"{file}:{row.Line}"))
                report.Fault(file, row.Line, $"'{key}' is listed twice: first at {firstPlaces[key]}");
        }
    }

    private static IEnumerable<string> CsvFiles()
    {
        var folder = Content.Folder;
        return Directory.EnumerateFiles(folder, "*.csv", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
