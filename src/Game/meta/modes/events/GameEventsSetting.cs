using System.Globalization;

namespace RirazOvuviru;

/// <summary>The game event table, refreshable from an address.</summary>
public class GameEventsSetting : IFileAsset
{
    public const string DefaultPath = "Settings/GameEventsSetting";

    private const int Columns = 14;

    private static readonly Dictionary<string, GameEventSetting> _byKey = [];

    public string EventsUrl = "";
    public GameEventSetting[] Events = [];

    static GameEventsSetting() => ProcessState.OnReset(_byKey.Clear);

    /// <summary>Of two rows with one key the later wins.</summary>
    public static void Init(GameEventsSetting storage)
    {
        _byKey.Clear();
        foreach (var row in storage.Events)
            _byKey[row.Key] = row;
    }

    public static GameEventSetting? GetEventSetting(string? key) => key is null ? null : _byKey.GetValueOrDefault(key);

    public static IEnumerable<GameEventSetting> GetAllEventSettings() => _byKey.Values;

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadEventsFromCsv);

    public IEnumerator Loading()
    {
        Log.Message("Start loading events");
        var read = false;
        yield return SettingsHelper.Download(EventsUrl, text => read = LoadEventsFromCsv(text), "Events url is empty");
        if (read)
            Log.Message("Finish load events");
    }

    /// <summary>A row short of the header's cells is logged and skipped; the rows after it still load.</summary>
    public bool LoadEventsFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;
        Events = [.. table.Rows().Select(ReadRow)];
        return true;
    }

    /// <summary>
    /// A table's date reads the same on every device: invariant conventions, and a date without a zone is UTC.
    /// </summary>
    /// <returns>UTC ticks, or null when the cell holds no date.</returns>
    public static long? ReadUtcDate(string cell) =>
        DateTime.TryParse(cell, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date)
            ? date.Ticks
            : null;

    private static GameEventSetting ReadRow(CsvRow row) => new()
    {
        Key = row[0],
        GameEventType = row.Enum(1, GameEventType.None),
        StartDate = ReadUtcDate(row[2]) ?? 0,
        EndDate = ReadUtcDate(row[3]) ?? 0,
        DurationHours = int.TryParse(row[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out var hours) ? hours : -1,
        ShopCategory = row[5],
        EventCurrency = row.Enum(6, PlayerResourceType.None),
        EventResources = ParseHelper.ToEnumArrayOrNull<PlayerResourceType>(row[7], ','),
        LevelTypes = ParseHelper.ToEnumArrayOrNull<MapLevelType>(row[8], ','),
        AdditionalDrop = row[9],
        AdditionalDropCoef = row.Float(10, 1),
        AvailableAfter = row[11],
        Icon = row[12],
        Art = row[13],
    };
}
