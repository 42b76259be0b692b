/*
 * Keeps the league and bot settings in two process-wide dictionaries, fed from a storage asset.
 * LocalPvpStorage fills its league array by parsing CSV text that SettingsHelper passes to
 * ParseDataFromCsv, both when reading files and when loading from the Url. Init then copies both
 * arrays into the dictionaries, which the getters read. Lookups before Init find nothing, and a
 * newly parsed league array reaches them only through another Init.
 */
namespace RirazOvuviru;

/// <summary>The league and bot tables by key, for the whole process.</summary>
public static class LocalPvpSettings
{
    public const string DefaultPath = "Settings/LocalPvpSettings";
    public const string NamesPath = "AssetsData/PlayersNames";

    private static readonly Dictionary<string, LocalPvpSetting> _leagues = [];
    private static readonly Dictionary<string, PvpBotSetting> _bots = [];

    /// <summary>
    /// Runs on first use of the class and registers the clearing, so no entry outlives a process
    /// reset; after one, Init has to fill the tables again.
    /// </summary>
    static LocalPvpSettings() => ProcessState.OnReset(() =>
    {
        _leagues.Clear();
        _bots.Clear();
    });

    public static void Init(LocalPvpStorage storage)
    {
        // Clearing first lets Init be repeated: keys gone from the storage disappear. Of two rows
        // with the same key, the later one wins.
        _leagues.Clear();
        foreach (var setting in storage.PvpSettings)
            _leagues[setting.Key] = setting;
        _bots.Clear();
        foreach (var setting in storage.BotSettings)
            _bots[setting.Key] = setting;
    }

    public static LocalPvpSetting? GetLocalPvpSetting(string? key) => key is null ? null : _leagues.GetValueOrDefault(key);

    public static PvpBotSetting? GetBotSetting(string? key) => key is null ? null : _bots.GetValueOrDefault(key);

    public static IEnumerable<LocalPvpSetting> GetLocalPvpSettings() => _leagues.Values;

    public static IEnumerable<PvpBotSetting> GetBotSettings() => _bots.Values;

    public static string[] GetNames() => Content.Load<JsonList>(NamesPath)?.List ?? [];
}

/// <summary>The league table (a CSV, refreshable from <see cref="Url"/>) and the bot table, which lives in the asset only.</summary>
public class LocalPvpStorage : IFileAsset
{
    public const string DefaultPath = LocalPvpSettings.DefaultPath;

    private const int Columns = 8;

    public string Url = "";
    public LocalPvpSetting[] PvpSettings = [];
    public PvpBotSetting[] BotSettings = [];

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", ParseDataFromCsv);

    public IEnumerator Loading() => SettingsHelper.Loading("LocalPvpSettings", Url, ParseDataFromCsv);

    public bool ParseDataFromCsv(string csvText)
    {
        // Text that does not open as a table of eight columns returns false and leaves the
        // previous PvpSettings in place.
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;
        // Rows with a blank key are dropped, and a date that ReadUtcDate cannot give becomes 0.
        PvpSettings = [.. table.Rows(minCells: 0).Where(row => row[0] != "").Select(row => new LocalPvpSetting
        {
            Key = row[0],
            StartDate = GameEventsSetting.ReadUtcDate(row[1]) ?? 0,
            EndDate = GameEventsSetting.ReadUtcDate(row[2]) ?? 0,
            Duration = row.Float(3),
            GenerationChance = row.Float(4),
            PlayersCount = row.Int(5),
            RewardKeys = Keys(row[6]),
            RewardChestKeys = Keys(row[7]),
        })];
        return true;
    }

    /// <summary>
    /// A blank cell gives null rather than an empty array, so readers must expect both: "a, ,b"
    /// gives a and b, while "," gives an empty array.
    /// </summary>
    private static string[]? Keys(string cell) => cell == "" ? null : cell.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
