namespace RirazOvuviru;

/// <summary>One cross-promotion task: the key trigger actions name it by, and the portal's own key for it.</summary>
public sealed class CrossPromoTaskSettings
{
    public string Id = "";
    public string Key = "";

    /// <summary>Kept with the row for the portal's bookkeeping; the game grants nothing by it.</summary>
    public string RewardKey = "";
}

/// <summary>The cross-promotion task table.</summary>
public sealed class CrossPromoTasksSettings : IFileAsset
{
    public const string DefaultPath = "Settings/CrossPromoTasksSettings";
    private const int Columns = 3;

    private static readonly Dictionary<string, CrossPromoTaskSettings> _tasks = [];

    public string Url = "";
    private CrossPromoTaskSettings[] _settings = [];

    static CrossPromoTasksSettings() => ProcessState.OnReset(_tasks.Clear);

    public IReadOnlyList<CrossPromoTaskSettings> Settings => _settings;

    /// <summary>A later row with the same id replaces an earlier one.</summary>
    public static void Init(CrossPromoTasksSettings storage)
    {
        _tasks.Clear();
        foreach (var row in storage._settings)
            _tasks[row.Id] = row;
    }

    public static CrossPromoTaskSettings? GetTaskSetting(string? key) => key is null ? null : _tasks.GetValueOrDefault(key);

    public static IReadOnlyCollection<CrossPromoTaskSettings> GetAllTasksSettings() => _tasks.Values;

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadFromCsv);

    public IEnumerator Loading() => SettingsHelper.Loading(nameof(CrossPromoTasksSettings), Url, LoadFromCsv);

    public bool LoadFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        var rows = new List<CrossPromoTaskSettings>();
        foreach (var row in table.Rows(minCells: 0))
        {
            if (!row.Require(Columns))
                return false;
            rows.Add(new CrossPromoTaskSettings { Id = row[0], Key = row[1], RewardKey = row[2] });
        }

        _settings = [.. rows];
        return true;
    }
}
