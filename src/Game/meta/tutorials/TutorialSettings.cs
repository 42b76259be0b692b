namespace RirazOvuviru;

/// <summary>One step of one tutorial: a row of the tutorial table.</summary>
public class TutorialSetting
{
    /// <summary>All rows with one key form one tutorial, played in table order.</summary>
    public string Key = "";

    public TutorialType Type;
    public ActivationType ActivationType;

    /// <summary>Read on Soft rows only; none when the cell is empty.</summary>
    public List<string>? ActivationConditions;

    /// <summary>Handed unparsed to the block.</summary>
    public string Param = "";

    public TutorialAnchor Anchor;
    public string TextKey = "";
}

/// <summary>The tutorial table. A row with an empty key continues the tutorial of the row above.</summary>
public class TutorialSettings : IFileAsset
{
    public const string DefaultPath = "Settings/TutorialSettings";

    private const int Columns = 7;

    public string Url = "";
    public TutorialSetting[] Rows = [];

    public IReadOnlyList<TutorialSetting> Settings => Rows;

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadFromCsv);

    public IEnumerator Loading() => SettingsHelper.Loading(nameof(TutorialSettings), Url, LoadFromCsv, "TutorialSettings url is empry");

    /// <summary>
    /// Replaces the rows. A short header or a first row with nothing to inherit keeps the rows as they were. A short row
    /// is logged and skipped; a row that names its step takes the rows that continue it along, lest they join the step
    /// above.
    /// </summary>
    public bool LoadFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        var rows = new List<TutorialSetting>();
        var orphaned = false;
        foreach (var row in table.Rows(minCells: 0))
        {
            if (!row.Require(Columns))
            {
                orphaned |= row[0] != "";
                continue;
            }
            if (row[0] != "")
                orphaned = false;
            else if (orphaned)
                continue;
            var previous = rows.LastOrDefault();
            if (previous is null && (row[0] == "" || row[1] == "" || row[3] == ""))
            {
                Log.Error($"Wrong format!!! the first tutorial row at line {row.Line} has no key, type or anchor to continue");
                return false;
            }

            rows.Add(new TutorialSetting
            {
                Key = row[0] == "" ? previous!.Key : row[0],
                Type = row[1] == "" ? previous!.Type : row.Enum(1, TutorialType.None),
                Param = row[2],
                Anchor = row[3] == "" ? previous!.Anchor : row.Enum(3, TutorialAnchor.None),
                TextKey = row[4],
                ActivationType = row.Enum(5, ActivationType.None),
                ActivationConditions = row[6] == "" ? null : [.. string.Concat(row[6].Where(c => !char.IsWhiteSpace(c))).Split(',')],
            });
        }

        Rows = [.. rows];
        return true;
    }
}
