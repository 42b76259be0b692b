namespace RirazOvuviru;

/// <summary>One row of a <see cref="CsvTable"/>. A missing cell reads as empty, and an empty or bad one as the default.</summary>
public sealed class CsvRow(string[] cells, int line)
{
    public int Count => cells.Length;

    public int Line => line;

    public string this[int column]
    {
        get
        {
            // Whatever fails to parse next came from this row, even when rows are visited out of order.
            ContentFaults.MoveTo(line);
            return column < cells.Length ? cells[column] : "";
        }
    }

    public int Int(int column, int defaultValue = 0) => ParseHelper.ToIntOrDefault(this[column], defaultValue);

    public float Float(int column, float defaultValue = 0) => ParseHelper.ToFloatOrDefault(this[column], defaultValue);

    public double Double(int column, double defaultValue = 0) => ParseHelper.ToDoubleOrDefault(this[column], defaultValue);

    public bool Bool(int column, bool defaultValue = false) => ParseHelper.ToBoolOrDefault(this[column], defaultValue);

    public T Enum<T>(int column, T defaultValue = default) where T : struct, Enum =>
        ParseHelper.ToEnumOrDefault(this[column], defaultValue);

    /// <summary>Whether the row has that many cells; logs it as skipped when it has not.</summary>
    /// <summary>Warns of a row shorter than the header, whose missing cells then read as empty.</summary>
    public CsvRow WarnIfShort(int cells)
    {
        if (Count < cells)
        {
            ContentFaults.MoveTo(line);
            Log.Warning($"The row at line {line} has {Count} of {cells} cells: the missing ones read as empty");
        }
        return this;
    }

    public bool Require(int minCells)
    {
        if (Count < minCells)
        {
            ContentFaults.MoveTo(line);
            Log.Warning($"Skipped the row at line {line}: it has {Count} of {minCells} cells ({string.Join(',', cells)})");
        }
        return Count >= minCells;
    }
}
