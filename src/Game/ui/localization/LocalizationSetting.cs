namespace RirazOvuviru;

/// <summary>
/// The texts of one language. Its tables, every file under Localization/&lt;language&gt;, have three columns
/// of key parts (see <see cref="KeyParts"/>) and then a column per language.
/// </summary>
public sealed class LocalizationSetting : IFileAsset
{
    private const string PathPrefix = "Settings/Localization";

    public string Url = "";
    public string Language = "";
    public List<KeyString> Data = [];

    public static string GetDefaultPath(string language) => PathPrefix + language;

    public bool ReadFiles(string path)
    {
        if (Language == "")
            Language = path.TrimPrefix(PathPrefix);
        // Every file of the language is read, even after one that fails.
        var read = 0;
        foreach (var file in FilesOf(Language))
            read += SettingsHelper.ReadFile(file, text => ReadInto(Data, text)) ? 1 : 0;
        return read > 0;
    }

    public IEnumerator Loading() =>
        SettingsHelper.Loading("language " + Language, Url, LoadFromCsv, $"Localization {Language} url is empry");

    internal static List<string> FilesOf(string language) => Content.ListFiles("Localization/" + language, "*.csv");

    // A refused text leaves the entries as they were.
    private bool LoadFromCsv(string csvText)
    {
        var entries = new List<KeyString>();
        if (!ReadInto(entries, csvText))
            return false;
        Data = entries;
        return true;
    }

    private bool ReadInto(List<KeyString> entries, string csvText)
    {
        if (CsvTable.Open(csvText, KeyParts.Columns + 1) is not { } table)
            return false;

        var column = table.Header.ToList().IndexOf(Language, KeyParts.Columns);
        if (column < 0)
        {
            Log.Error("Wrong format!!! can't find language " + Language);
            return false;
        }

        var keys = new KeyParts();
        foreach (var row in table.Rows(minCells: 0))
        {
            // A short row still sets its key parts, or the rows below it would land under the wrong keys.
            var key = keys.Next(row);
            if (row.Require(column + 1))
                entries.Add(new KeyString(key, row[column]));
        }
        return true;
    }
}
