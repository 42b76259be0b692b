namespace RirazOvuviru;

/// <summary>The trigger table. Blank cells in the first two columns continue the row above.</summary>
public sealed class TriggerSettings : IFileAsset
{
    public const string DefaultPath = "Settings/TriggerSettings";

    /// <summary>A kind of target that this game never plays; its rows are refused so that none is recorded as seen.</summary>
    public const string RefusedTargetKind = "SexScene";

    private const int Columns = 6;

    public string Url = "";
    private TriggerAction[] _actions = [];

    static TriggerSettings() => ProcessState.OnReset(() => TriggerActions = []);

    /// <summary>The table that the trigger manager walks, for the whole process.</summary>
    public static TriggerAction[] TriggerActions { get; private set; } = [];

    public IReadOnlyList<TriggerAction> Actions => _actions;

    public bool ReadFiles(string path) => SettingsHelper.ReadFile(path + ".csv", LoadFromCsv);

    public static void Init(TriggerSettings storage) => TriggerActions = storage._actions;

    public IEnumerator Loading() => SettingsHelper.Loading(nameof(TriggerSettings), Url, LoadFromCsv, "TriggerSettings url is empry");

    public bool LoadFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, Columns) is not { } table)
            return false;

        var actions = new List<TriggerAction>();
        var (type, param) = (TriggerType.NewLevel, "");
        var refused = 0;
        // A row short of its cells is logged and skipped; a trigger's own row takes the rows that continue it along, lest
        // they run on the trigger above.
        var orphaned = false;
        foreach (var row in table.Rows(minCells: 0))
        {
            var continues = row[0].Length == 0;
            if (!row.Require(Columns))
            {
                orphaned |= !continues;
                continue;
            }
            if (continues && orphaned)
                continue;
            orphaned = false;
            if (!continues)
                type = row.Enum(0, TriggerType.NewLevel);
            if (row[1].Length > 0 || !continues)
                param = row[1];
            if (row[5] == RefusedTargetKind)
            {
                refused++;
                continue;
            }

            actions.Add(new TriggerAction
            {
                Type = type,
                Param = param,
                Conditions = row[2].Length == 0 ? null : row[2].Split(','),
                ActionType = row.Enum(3, TriggerActionType.None),
                ActionTarget = row[4],
                ActionTargetType = row[5],
            });
        }

        if (refused > 0)
        {
            // Said of the table as a whole: the content check names each row.
            ContentFaults.MoveTo(0);
            Log.Warning($"Trigger rows of the kind {RefusedTargetKind} are refused, {refused} in all: this game plays no such scene.");
        }
        _actions = [.. actions];
        return true;
    }
}
