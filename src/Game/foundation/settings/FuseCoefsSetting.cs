namespace RirazOvuviru;

/// <param name="Values">Element i is the coefficient at fuse level i.</param>
public sealed record KeyFloatArray(string Key, float[] Values);

/// <summary>How values grow with the fuse level. The table has a column per coefficient and a row per level, from 0.</summary>
public sealed class FuseCoefsSetting : IFileAsset
{
    public const string DefaultPath = "Settings/FuseCoefsSetting";

    public string Url = "";
    public KeyFloatArray[] Table = [];

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadModifiersFromCsv);

    public IEnumerator Loading() => SettingsHelper.Announced(nameof(FuseCoefsSetting), Loading(Url));

    public IEnumerator Loading(string? url) => SettingsHelper.Download(url, text => LoadModifiersFromCsv(text));

    public bool LoadModifiersFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, minColumns: 1) is not { } table)
            return false;

        var levels = table.Rows(minCells: 0).Select(row => row.WarnIfShort(table.Header.Count)).ToList();
        Table = [.. table.Header.Index().Skip(1).Select(column => new KeyFloatArray(column.Item, ReadColumn(levels, column.Index)))];
        return true;
    }

    // A missing or bad cell repeats the level before it, so a short row keeps the cells it has and its level its place.
    private static float[] ReadColumn(List<CsvRow> levels, int column)
    {
        var value = 1f;
        return [.. levels.Select(level => value = level.Float(column, value))];
    }
}
