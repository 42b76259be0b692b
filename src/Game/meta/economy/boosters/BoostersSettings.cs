namespace RirazOvuviru;

/// <summary>The kinds of booster by key. The shipped table sits beside the asset and can be refreshed at start-up.</summary>
public class BoostersSettings : IFileAsset
{
    public const string DefaultPath = "Settings/BoostersSettings";

    private const int Columns = 6;

    private static readonly Dictionary<string, BoosterSetting> _byKey = [];

    static BoostersSettings() => ProcessState.OnReset(_byKey.Clear);

    public string BoostersUrl = "";
    public BoosterSetting[] Settings = [];

    public static void Init(BoostersSettings storage)
    {
        _byKey.Clear();
        foreach (var setting in storage.Settings)
            _byKey[setting.Key] = setting;
    }

    public static BoosterSetting? GetBoosterSetting(string? key) => key is null ? null : _byKey.GetValueOrDefault(key);

    public static IEnumerable<BoosterSetting> GetAllBoosterSettings() => _byKey.Values;

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadBoostersFromCsv);

    public IEnumerator Loading() => SettingsHelper.Loading("Boosters", BoostersUrl, LoadBoostersFromCsv);

    /// <summary>
    /// Every row is a booster; a row short of its six cells is logged and skipped. A text without rows is refused, since
    /// the player's boosters are dropped at load when their kind is gone.
    /// </summary>
    public bool LoadBoostersFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        var rows = table.Rows().Select(row => new BoosterSetting
        {
            Key = row[0],
            Type = row.Enum(1, BoosterType.None),
            Duration = row.Int(2),
            Params = row[3],
            IconPath = row[4],
            ArtPath = row[5],
        }).ToArray();
        if (rows.Length == 0)
        {
            Log.Error("Wrong format!!! the boosters table has no rows");
            return false;
        }
        Settings = rows;
        return true;
    }
}
