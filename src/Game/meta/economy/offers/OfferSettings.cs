namespace RirazOvuviru;

/// <summary>The offer table. The shipped text sits beside the asset and can be refreshed at start-up.</summary>
public class OfferSettings : IFileAsset
{
    public const string DefaultPath = "Settings/OfferSettings";

    private const int Columns = 10;

    private static readonly Dictionary<string, OfferSetting> _offers = [];

    static OfferSettings() => ProcessState.OnReset(_offers.Clear);

    public string Url = "";
    public OfferSetting[] Settings = [];

    /// <summary>A later row of a key replaces an earlier one.</summary>
    public static void Init(OfferSettings storage)
    {
        _offers.Clear();
        foreach (var setting in storage.Settings)
            _offers[setting.Key] = setting;
    }

    public static OfferSetting? GetOfferSetting(string? key) => key is null ? null : _offers.GetValueOrDefault(key);

    public static IEnumerable<OfferSetting> GetAllOfferSettings() => _offers.Values;

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadFromCsv);

    public IEnumerator Loading() => SettingsHelper.Loading("OfferSettings", Url, LoadFromCsv);

    /// <summary>
    /// Every row is an offer; one without a target takes the previous offer's key as its target. A first row without a
    /// target has none to take and is left out. A text without rows is refused, since saved offers without a row are
    /// dropped at load.
    /// </summary>
    public bool LoadFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        var rows = new List<OfferSetting>();
        foreach (var row in table.Rows())
        {
            var target = row[1].Length > 0 ? row[1] : rows.LastOrDefault()?.Key;
            if (target is null)
            {
                Log.Warning($"The offer {row[0]} has no target item and no offer before it; it is left out");
                continue;
            }
            rows.Add(new OfferSetting
            {
                Key = row[0],
                TargetKey = target,
                Condition = row[2],
                RequireNewLogin = row.Bool(3),
                ShowAtEveryLogin = row.Bool(4),
                DurationHours = row.Int(5, -1),
                RechargeDuration = row.Float(6, -1),
                ShopCategory = row[7],
                Icon = row[8],
                Art = row[9],
            });
        }

        if (rows.Count == 0)
        {
            Log.Error("Wrong format!!! the offers table has no rows");
            return false;
        }
        Settings = [.. rows];
        return true;
    }
}
