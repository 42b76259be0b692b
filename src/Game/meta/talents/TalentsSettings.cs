namespace RirazOvuviru;

/// <summary>The talent tree. A talent row starts a talent; each row, its own included, adds one rank to it.</summary>
public class TalentsSettings : IFileAsset
{
    public const string DefaultPath = "Settings/TalentsSettings";

    private const int Columns = 9;

    private static readonly Dictionary<string, TalentSetting> _byKey = [];
    private static string[] _startTalents = [];

    public string Url = "";
    public string[] StartTalents = [];
    public TalentSetting[] Talents = [];

    static TalentsSettings() => ProcessState.OnReset(() =>
    {
        _byKey.Clear();
        _startTalents = [];
    });

    /// <summary>Of two talents with one key the later wins.</summary>
    public static void Init(TalentsSettings asset)
    {
        _byKey.Clear();
        foreach (var talent in asset.Talents)
            _byKey[talent.Key] = talent;
        _startTalents = [.. asset.StartTalents];
    }

    public static TalentSetting? GetTalentSetting(string? key) => string.IsNullOrEmpty(key) ? null : _byKey.GetValueOrDefault(key);

    public static IEnumerable<TalentSetting> GetAllTalentSettings() => _byKey.Values;

    public static string[] GetStartTalents() => _startTalents;

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadFromCsv);

    public IEnumerator Loading()
    {
        Log.Message("Start loading TalentsSettings");
        var read = false;
        yield return SettingsHelper.Download(Url, text => read = LoadFromCsv(text), "TalentsSettings url is empry");
        if (read)
            Log.Message("Finish load TalentsSettings");
    }

    /// <summary>
    /// Replaces the table. A narrow header or a text without a talent keeps the table as it was: the player's talents are
    /// dropped at load when their rows are gone, so an empty table would cost every bought rank. A short row is logged
    /// and skipped; a talent's own row takes its ranks with it, lest they become ranks of the talent above.
    /// </summary>
    public bool LoadFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        var rows = table.Rows(minCells: 0).ToList();
        var talents = new List<TalentSetting>();
        var ranks = new List<TalentRankSetting>();
        var refused = false;
        foreach (var row in rows)
        {
            if (!row.Require(row[0] == "" ? Columns - 1 : Columns))
            {
                refused |= row[0] != "";
                continue;
            }
            if (row[0] != "")
            {
                if (talents.Count > 0)
                    talents[^1].Ranks = [.. ranks];
                ranks.Clear();
                talents.Add(new TalentSetting { Key = row[0], Type = row.Enum(1, TalentType.None), Rarity = row.Enum(8, TalentRarity.None) });
                refused = false;
            }
            else if (refused)
            {
                continue;
            }
            ranks.Add(ReadRank(row));
        }

        if (talents.Count == 0)
        {
            Log.Error("Wrong format!!! the talents table has no talents");
            return false;
        }
        talents[^1].Ranks = [.. ranks];
        Talents = [.. talents];
        return true;
    }

    private static TalentRankSetting ReadRank(CsvRow row) => new()
    {
        Param = row.Float(3),
        DescriptionKey = row[4],
        PriceCurrency = row.Enum(5, PlayerResourceType.None),
        PriceValue = row.Int(6),
        OpenTalents = ParseHelper.ToStringArrayOrNull(row[7], ',', removeSpaces: true),
    };
}
