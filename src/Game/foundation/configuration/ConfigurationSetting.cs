namespace RirazOvuviru;

/// <summary>
/// What <see cref="Configuration"/> is filled from: five tables whose rows are three key parts, a type
/// ("int", "float", anything else for a text, or nothing to set key parts only) and a value.
/// </summary>
public sealed class ConfigurationSetting
{
    public const string DefaultPath = "Settings/ConfigurationSetting";

    private const int TypeColumn = 3;
    private const int ValueColumn = 4;
    private const int Columns = 5;

    public string GlobalUrl = "";
    public string TowersUrl = "";
    public string MagicUrl = "";
    public string CreepsUrl = "";
    public string GemsUrl = "";
    public List<KeyFloat> Floats = [];
    public List<KeyInt> Ints = [];
    public List<KeyString> Strings = [];

    public static string MakeKey(string[] parts) => KeyParts.Join(parts);

    /// <summary>Appends a table's entries; false when its header is wrong.</summary>
    public bool LoadFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns, maxColumns: Columns) is not { } table)
            return false;

        var keys = new KeyParts();
        foreach (var row in table.Rows(minCells: TypeColumn + 1))
        {
            var key = keys.Next(row);
            if (row[TypeColumn] != "" && row.Require(Columns))
                Append(key, row);
        }
        return true;
    }

    private void Append(string key, CsvRow row)
    {
        switch (row[TypeColumn])
        {
            case "int":
                Ints.Add(new KeyInt(key, row.Int(ValueColumn)));
                break;
            case "float":
                Floats.Add(new KeyFloat(key, row.Float(ValueColumn)));
                break;
            default:
                Strings.Add(new KeyString(key, row[ValueColumn]));
                break;
        }
    }
}
