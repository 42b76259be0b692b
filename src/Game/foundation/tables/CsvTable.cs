namespace RirazOvuviru;

/// <summary>
/// A settings table being read: a header of a known width, then rows.
/// <code>
/// if (CsvTable.Open(csvText, minColumns: 3) is not { } table)
///     return false;
/// Items = [.. table.Rows().Select(row => new Item(row[0], row.Int(1), row.Enum(2, Rarity.Common)))];
/// </code>
/// </summary>
public sealed class CsvTable
{
    private readonly CsvReader _reader;
    private readonly int _minColumns;

    private CsvTable(CsvReader reader, List<string> header, int minColumns)
    {
        _reader = reader;
        _minColumns = minColumns;
        Header = header;
    }

    public IReadOnlyList<string> Header { get; }

    /// <summary>Reads the header. When its width is out of range, logs that and returns null.</summary>
    public static CsvTable? Open(string csvText, int minColumns, int maxColumns = int.MaxValue)
    {
        var reader = new CsvReader(csvText, EmptyLineBehavior.Ignore);
        var header = new List<string>();
        if (reader.ReadRow(header) && header.Count >= minColumns && header.Count <= maxColumns)
            return new CsvTable(reader, header, minColumns);

        reader.Dispose();
        Log.Error("Wrong format!!! columns count = " + header.Count);
        return null;
    }

    /// <summary>
    /// The data rows, once. A row with fewer than <paramref name="minCells"/> cells (by default the header's least width)
    /// is logged and skipped; pass 0 to have its missing cells read as empty instead. Where the header's last column
    /// repeats (<paramref name="lastColumnRepeats"/>), a row may run on past the header.
    /// </summary>
    public IEnumerable<CsvRow> Rows(int? minCells = null, bool lastColumnRepeats = false)
    {
        using var reader = _reader;
        var cells = new List<string>();
        while (reader.ReadRow(cells))
        {
            if (cells.Count > Header.Count && !lastColumnRepeats)
                ContentFaults.Report($"the row has {cells.Count} cells under a header of {Header.Count}; is a comma unquoted?");

            var row = new CsvRow([.. cells], reader.RowLine);
            if (row.Require(minCells ?? _minColumns))
                yield return row;
        }
    }
}
