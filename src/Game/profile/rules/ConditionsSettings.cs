/*
 * Parses the conditions table from CSV, read from a file or fetched from a URL, into Condition
 * objects and serves them by key. Parsed rows belong to the instance, while the index by key is
 * static and shared by the process. A successful parse drops that index; Init, or the first
 * GetCondition after it, builds it again. The static GetConditionSettings never builds it and
 * finds nothing until then.
 */
namespace RirazOvuviru;

/// <summary>
/// The conditions table. A row with a key starts a condition and carries its first test; a row without one adds
/// a test to the condition above.
/// </summary>
public sealed class ConditionsSettings : IFileAsset
{
    public const string DefaultPath = "Settings/ConditionsSettings";
    private const int Columns = 6;
    /// <summary>
    /// Key, type, text and number. The recorded key and the save flag in the last two columns are
    /// read only from the row that starts a condition.
    /// </summary>
    private const int ItemColumns = 4;

    private static Dictionary<string, Condition>? _conditionsByKey;

    public string Url = "";
    private Condition[] _conditions = [];

    static ConditionsSettings() => ProcessState.OnReset(() => _conditionsByKey = null);

    public IReadOnlyList<Condition> Conditions => _conditions;

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadStoriesPlayFromCsv);

    public static void Init(ConditionsSettings storage) => _conditionsByKey = ByKey(storage._conditions);

    public static Condition? GetConditionSettings(string? key) =>
        key is not null && _conditionsByKey?.GetValueOrDefault(key) is { } condition ? condition : null;

    /// <summary>
    /// An index that already exists is used even if another instance filled it; this instance's
    /// rows serve only when there is none.
    /// </summary>
    public Condition? GetCondition(string? key) => key is null ? null : (_conditionsByKey ??= ByKey(_conditions)).GetValueOrDefault(key);

    public Condition[] GetConditions() => _conditions;

    public IEnumerator Loading()
    {
        Log.Message("Start loading ConditionsSetting");
        yield return LoadConditions(Url, LoadStoriesPlayFromCsv);
        Log.Message("Finish load ConditionsSetting");
    }

    public bool LoadStoriesPlayFromCsv(string csvText)
    {
        // A text that cannot be opened leaves the earlier conditions and the index untouched.
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        var conditions = new List<Condition>();
        Condition? current = null;
        foreach (var row in table.Rows(minCells: 0))
        {
            var starts = row[0].Length > 0;
            // A short row is logged and skipped. A condition's own row that is short takes its items with it, lest they
            // join the condition above.
            if (!row.Require(starts ? Columns : ItemColumns))
            {
                if (starts)
                    current = null;
                continue;
            }
            if (starts)
            {
                current = new Condition { Key = row[0], RecordedKey = row[4], SaveToProfile = row.Bool(5), Items = [] };
                conditions.Add(current);
            }

            // With no current condition, as for keyless rows at the top of the table or after a
            // short starting row, the test is dropped.
            current?.Items!.Add(ConditionItem.Create(row.Enum(1, ConditionItemType.None), row[2], row.Float(3)));
        }

        // The old index points at the replaced conditions, so it must go along with them.
        _conditionsByKey = null;
        _conditions = [.. conditions];
        return true;
    }

    private static IEnumerator LoadConditions(string? url, Func<string, bool> callback)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning("url is empty");
            yield break;
        }

        var request = HttpRequest.Get(url);
        yield return request;
        // The parser's false is only logged, as is a failed request; neither reaches the caller of
        // Loading.
        if (request.Error is null)
            Log.Message($"reading csv from {url} success: {callback(request.Text)}");
        else
            Log.Warning($"Load {url} error: {request.Error}");
    }

    private static Dictionary<string, Condition> ByKey(Condition[] conditions)
    {
        var byKey = new Dictionary<string, Condition>();
        // Among rows with the same key the last one wins.
        foreach (var condition in conditions)
            byKey[condition.Key] = condition;
        return byKey;
    }
}
