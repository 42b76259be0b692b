namespace RirazOvuviru;

/// <summary>The timer table. Durations are written in hours.</summary>
public class TimersStorage : IFileAsset
{
    public const string DefaultPath = TimersSettings.DefaultPath;

    private const int Columns = 3;

    public string Url = "";
    public GameTimerSetting[] TimerSettings = [];

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadDataFromCsv);

    public IEnumerator Loading()
    {
        Log.Message("Start loading TimersSetting");
        yield return Loading(Url);
        Log.Message("Finish load TimersSetting");
    }

    public IEnumerator Loading(string? url) => SettingsHelper.Download(url, text => LoadDataFromCsv(text), "setting url is empty");

    /// <summary>
    /// A row short of its cells is logged and skipped. A text without rows is refused, since the player's running timers
    /// are dropped at load when their kind is gone.
    /// </summary>
    public bool LoadDataFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        var rows = table.Rows().Where(row => row[0] != "").ToList();
        if (rows.Count == 0)
        {
            Log.Error("Wrong format!!! the timers table has no rows");
            return false;
        }
        TimerSettings = [.. rows.Select(row => new GameTimerSetting { Key = row[0], Duration = HoursToTicks(row.Float(1)), IsUnique = row.Bool(2) })];
        return true;
    }

    /// <summary>Whole milliseconds, so that a table's hours give the same deadlines everywhere.</summary>
    public static long HoursToTicks(float hours) => (long)Math.Round(hours * 3_600_000d) * TimeSpan.TicksPerMillisecond;
}
