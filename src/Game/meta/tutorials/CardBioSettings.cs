namespace RirazOvuviru;

/// <summary>A card character's biography in pages, each opened by the card's level and evolution.</summary>
public class CardBioSetting
{
    public string BioKey = "";
    public string CardKey = "";
    public List<CardBioElement> Elements = [];
}

/// <summary>One page of a bio.</summary>
public class CardBioElement
{
    public string TextKey = "";
    public int RequiredEvolution;
    public int RequiredLevel;
}

/// <summary>The bio table, refreshable from an address. A row with an empty key adds a page to the bio above.</summary>
public class CardBioSettings : IFileAsset
{
    public const string DefaultPath = "Settings/CardBioSettings";

    private const int Columns = 5;

    private static readonly Dictionary<string, CardBioSetting> _biosDict = [];

    public string Url = "";
    public CardBioSetting[] Bios = [];

    static CardBioSettings() => ProcessState.OnReset(_biosDict.Clear);

    public CardBioSetting[] CardBios => Bios;

    /// <summary>Of two bios with one key the later wins.</summary>
    public static void Init(CardBioSettings storage)
    {
        _biosDict.Clear();
        foreach (var bio in storage.Bios)
            _biosDict[bio.BioKey] = bio;
    }

    public static CardBioSetting? GetCardBioSetting(string? key) => string.IsNullOrEmpty(key) ? null : _biosDict.GetValueOrDefault(key);

    public static IEnumerable<CardBioSetting> GetAllCardBioSettings() => _biosDict.Values;

    public CardBioSetting[] GetStories() => Bios;

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadStoriesPlayFromCsv);

    public IEnumerator Loading()
    {
        Log.Message("Start loading CardBiosSetting");
        yield return StoriesSetting.LoadStories(Url, LoadStoriesPlayFromCsv);
        Log.Message("Finish load CardBiosSetting");
    }

    public bool LoadStoriesPlayFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        var bios = new List<CardBioSetting>();
        // A short row is logged and skipped; a bio's own row takes its pages with it, lest they join the bio above.
        var refused = false;
        foreach (var row in table.Rows(minCells: 0))
        {
            if (!row.Require(Columns))
            {
                refused |= row[0] != "";
                continue;
            }
            if (row[0] != "")
            {
                bios.Add(new CardBioSetting { BioKey = row[0], CardKey = row[1] });
                refused = false;
            }
            else if (bios.Count == 0 || refused)
            {
                continue;
            }
            bios[^1].Elements.Add(new CardBioElement { TextKey = row[2], RequiredEvolution = row.Int(3), RequiredLevel = row.Int(4) });
        }

        Bios = [.. bios];
        return true;
    }
}
