namespace RirazOvuviru;

/// <summary>
/// Builds keys such as "UI/Label/Buy" from a table's first three columns. An empty cell keeps the part of the row above;
/// a filled one replaces its part and empties those after it.
/// </summary>
public sealed class KeyParts
{
    public const int Columns = 3;

    private readonly string[] _parts = ["", "", ""];

    public static string Join(string[] parts) => string.Join('/', parts.Where(part => !string.IsNullOrEmpty(part)));

    public string Next(CsvRow row)
    {
        for (var i = 0; i < Columns; i++)
        {
            if (row[i] == "")
                continue;
            _parts[i] = row[i];
            _parts.AsSpan(i + 1).Fill("");
        }
        return Join(_parts);
    }
}
