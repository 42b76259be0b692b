using System.Text.RegularExpressions;

namespace RirazOvuviru.Dev;

/// <summary>Gathers faults: those that checks find, and those that parsers forgive or log while it is open.</summary>
public sealed partial class CheckReport : IDisposable
{
    private readonly HashSet<ContentFault> _faults = [];

    public CheckReport()
    {
        ContentFaults.Found += Add;
        Log.Written += OnLog;
    }

    /// <summary>By file and line, each once, however many checks loaded the file.</summary>
    public IReadOnlyList<ContentFault> Faults => [.. _faults.OrderBy(fault => fault.File, StringComparer.Ordinal).ThenBy(fault => fault.Line)];

    /// <summary>The line of the first row that starts with the key, or else of its first mention as a whole word; 0 without either.</summary>
    public static int LineOf(string file, string key)
    {
        var lines = (Content.ReadText(file) ?? "").Split('\n');
        var row = Array.FindIndex(lines, line => line.StartsWith(key + ",", StringComparison.Ordinal));
        return 1 + (row >= 0 ? row : Array.FindIndex(lines, new Regex($@"(?<!\w){Regex.Escape(key)}(?!\w)").IsMatch));
    }

    /// <summary>The rows of a table whose first three columns are key parts, each with its whole key.</summary>
    public static IEnumerable<(string Key, CsvRow Row)> KeyedRows(string file)
    {
        var keys = new KeyParts();
        var table = ContentFaults.While(file, () => Content.ReadText(file) is { } text ? CsvTable.Open(text, 1) : null);
        return table?.Rows().Select(row => (keys.Next(row), row)).ToList() ?? [];
    }

    public void Fault(string file, int line, string message) => Add(new ContentFault(file, line, message));

    /// <summary>A fault at the row of <paramref name="key"/>; see <see cref="LineOf"/>.</summary>
    public void Fault(string file, string key, string message) => Fault(file, LineOf(file, key), message);

    /// <summary>Loads an asset, and reports it when it is missing.</summary>
    public T? Load<T>(string path) where T : class
    {
        var asset = Content.Load<T>(path);
        if (asset is null && !_faults.Any(fault => fault.File.TrimExtension() == path))
            Fault(path, 0, $"there is no {typeof(T).Name} here");
        return asset;
    }

    public void Dispose()
    {
        ContentFaults.Found -= Add;
        Log.Written -= OnLog;
    }

    [GeneratedRegex(@"^(\S+\.\w+):(\d+): (.*)", RegexOptions.Singleline)]
    private static partial Regex LocatedMessage { get; }

    private void Add(ContentFault fault) => _faults.Add(fault);

    private void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Message)
            return;
        if (LocatedMessage.Match(text) is { Success: true, Groups: var parts })
            Fault(parts[1].Value, int.Parse(parts[2].Value), parts[3].Value);
        else if (ContentFaults.IsReading)
            ContentFaults.Report(text);
        else
            Fault("", 0, text);
    }
}
