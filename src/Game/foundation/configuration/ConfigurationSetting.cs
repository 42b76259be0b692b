namespace RirazOvuviru;

/// <summary>
/// What <see cref="Configuration"/> is filled from: five tables whose rows are three key parts, a type
/// ("int", "float", anything else for a text, or nothing to set key parts only) and a value.
/// </summary>
public sealed class ConfigurationSetting : IFileAsset
{
    public const string DefaultPath = "Settings/ConfigurationSetting";

    private const int TypeColumn = 3;
    private const int ValueColumn = 4;
    private const int Columns = 5;

    /// <summary>The shipped tables, in the order in which they override one another.</summary>
    internal static readonly string[] Files =
        [.. new[] { "Global", "Towers", "Magic", "Creeps", "Gems" }.Select(name => $"Settings/Configuration/{name}.csv")];

    private bool _aTableFailed;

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

        // A short row is skipped, but the key parts that it holds still carry down to the rows below it.
        var keys = new KeyParts();
        foreach (var row in table.Rows(minCells: 0))
        {
            var key = keys.Next(row);
            if (row.Require(TypeColumn + 1) && row[TypeColumn] != "" && row.Require(Columns))
                Append(key, row);
        }
        return true;
    }

    public bool ReadFiles(string path)
    {
        if (path != DefaultPath)
            return false;
        // Every table is read, even after one that fails, so that those that can be read still take effect.
        var read = 0;
        foreach (var file in Files)
            read += SettingsHelper.ReadFile(file, LoadFromCsv) ? 1 : 0;
        return read > 0;
    }

    /// <summary>
    /// Rebuilds the lists from the five addresses, all or nothing: the lists stay unless every table that has an address
    /// was read. They take effect at the next <see cref="Configuration.Init"/>.
    /// </summary>
    public IEnumerator Loading()
    {
        var fresh = (ConfigurationSetting)MemberwiseClone();
        (fresh.Floats, fresh.Ints, fresh.Strings, fresh._aTableFailed) = ([], [], [], false);
        yield return fresh.LoadingGlobal();
        yield return fresh.LoadingTowers();
        yield return fresh.LoadingMagic();
        yield return fresh.LoadingCreeps();
        yield return fresh.LoadingGems();

        string[] urls = [GlobalUrl, TowersUrl, MagicUrl, CreepsUrl, GemsUrl];
        if (!fresh._aTableFailed && !urls.All(string.IsNullOrEmpty))
            (Floats, Ints, Strings) = (fresh.Floats, fresh.Ints, fresh.Strings);
    }

    public IEnumerator Loading(string? url)
    {
        var read = false;
        yield return SettingsHelper.Download(url, text => read = LoadFromCsv(text));
        _aTableFailed |= !read && !string.IsNullOrEmpty(url);
    }

    public IEnumerator LoadingGlobal() => SettingsHelper.Announced("global settings", Loading(GlobalUrl));

    public IEnumerator LoadingTowers() => SettingsHelper.Announced("towers settings", Loading(TowersUrl));

    public IEnumerator LoadingMagic() => SettingsHelper.Announced("magics settings", Loading(MagicUrl));

    public IEnumerator LoadingCreeps() => SettingsHelper.Announced("creeps settings", Loading(CreepsUrl));

    public IEnumerator LoadingGems() => SettingsHelper.Announced("gems settings", Loading(GemsUrl));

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
