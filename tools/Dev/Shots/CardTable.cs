namespace RirazOvuviru.Dev;

/// <summary>The icon names of the card table, when the content has one; the art must cover each.</summary>
public static class CardTable
{
    public const string File = "Settings/Cards.csv";

    public static IEnumerable<string> Icons() => Rows().Select(row => row.Icon).Where(icon => icon != "").Distinct();

    /// <returns>Each row's key, icon and line.</returns>
    public static IEnumerable<(string Key, string Icon, int Line)> Rows()
    {
        if (Content.ReadText(File) is not { } text || CsvTable.Open(text, 1) is not { } table)
            yield break;
        var icon = table.Header.ToList().IndexOf("Icon");
        foreach (var row in table.Rows())
            yield return (row[0], icon >= 0 ? row[icon] : row[0], row.Line);
    }
}
