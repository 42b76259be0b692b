using System.Globalization;
using System.Text;

namespace RirazOvuviru.Dev;

/// <summary>
/// Everything a player can meet, each with the day it was first met and how often. What was never met keeps the reason
/// that the season could tell, or none.
/// </summary>
public sealed class Ledger
{
    private readonly Dictionary<(string Group, string Name), Entry> _entries = [];
    private readonly Dictionary<string, int> _marks = [];

    public int Day { get; set; }

    /// <summary>Told of every meeting, with its group and name.</summary>
    public event Action<string, string>? Meeting;

    public sealed class Entry
    {
        public int FirstDay { get; set; }

        public int Count { get; set; }

        public string Reason { get; set; } = "";

        /// <summary>How a row that was met was counted, where that is not plain.</summary>
        public string How { get; set; } = "";
    }

    public IEnumerable<(string Group, string Name, Entry Entry)> Rows =>
        _entries.Select(pair => (pair.Key.Group, pair.Key.Name, pair.Value));

    /// <summary>Names a thing that can be met, so that it stands in the table even if it never is.</summary>
    public void Expect(string group, string name, string reason = "")
    {
        var entry = Find(group, name);
        if (entry.Count == 0 && reason != "")
            entry.Reason = reason;
    }

    public void Meet(string group, string name, int times = 1)
    {
        if (times <= 0)
            return;
        var entry = Find(group, name);
        if (entry.Count == 0)
            entry.FirstDay = Day;
        entry.Count += times;
        Meeting?.Invoke(group, name);
    }

    /// <summary>Says how a row was met, shown beside its count.</summary>
    public void Note(string group, string name, string how) => Find(group, name).How = how;

    public bool Met(string group, string name) => _entries.TryGetValue((group, name), out var entry) && entry.Count > 0;

    /// <summary>What the season has already counted of something that grows, so that only what is new is met again.</summary>
    public int Mark(string name) => _marks.GetValueOrDefault(name);

    public void SetMark(string name, int value) => _marks[name] = value;

    public int Count(string group, string name) => _entries.TryGetValue((group, name), out var entry) ? entry.Count : 0;

    /// <summary>Gives every row not yet met the reason, unless it has one.</summary>
    public void ExplainNever(string group, Func<string, string?> reason)
    {
        foreach (var ((rowGroup, name), entry) in _entries)
        {
            if (rowGroup == group && entry.Count == 0 && entry.Reason == "" && reason(name) is { Length: > 0 } why)
                entry.Reason = why;
        }
    }

    private Entry Find(string group, string name)
    {
        if (!_entries.TryGetValue((group, name), out var entry))
            _entries[(group, name)] = entry = new Entry();
        return entry;
    }

    /// <summary>One line a row, grouped, in the order of the groups as they were first named, then by name.</summary>
    public string Table()
    {
        var text = new StringBuilder();
        var width = Math.Max(20, _entries.Keys.Select(key => key.Group.Length + key.Name.Length + 3).DefaultIfEmpty(0).Max());
        text.AppendLine("what".PadRight(width) + " first day  count");
        foreach (var (group, name, entry) in Ordered())
        {
            var label = (group + ": " + name).PadRight(width);
            text.AppendLine(entry.Count > 0
                ? FormattableString.Invariant($"{label} {entry.FirstDay,9}  {entry.Count,5}") + (entry.How == "" ? "" : "  (" + entry.How + ")")
                : $"{label}     never" + (entry.Reason == "" ? "" : "  (" + entry.Reason + ")"));
        }
        return text.ToString();
    }

    public string Csv()
    {
        var text = new StringBuilder("group,name,first_day,count,reason\n");
        foreach (var (group, name, entry) in Ordered())
        {
            var first = entry.Count > 0 ? entry.FirstDay.ToString(CultureInfo.InvariantCulture) : "never";
            text.AppendLine(string.Join(',', Quote(group), Quote(name), first, entry.Count.ToString(CultureInfo.InvariantCulture), Quote(entry.Count > 0 ? entry.How : entry.Reason)));
        }
        return text.ToString();
    }

    private IEnumerable<(string Group, string Name, Entry Entry)> Ordered()
    {
        var groups = _entries.Keys.Select(key => key.Group).Distinct().ToList();
        return Rows.OrderBy(row => groups.IndexOf(row.Group)).ThenBy(row => row.Name, StringComparer.Ordinal);
    }

    private static string Quote(string text) => text.Contains(',') || text.Contains('"') ? "\"" + text.Replace("\"", "\"\"") + "\"" : text;
}
