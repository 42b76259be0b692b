namespace RirazOvuviru;

/// <summary>The quest table and the periodic draw's generation groups, each refreshable from an address.</summary>
public class QuestsStorage : IFileAsset
{
    public const string DefaultPath = QuestsSettings.DefaultPath;

    private const int QuestColumns = 16;
    private const int GroupColumns = 3;

    public string QuestUrl = "";
    public string[] QuestUrls = [];
    public string QuestsGenerationGroupUrl = "";
    public QuestSetting[] Quests = [];
    public QuestsGenerationGroup[] QuestsGenerationGroups = [];

    public bool ReadFiles(string path) =>
        SettingsHelper.ReadFile(path + ".csv", LoadQuestsFromCsv) & SettingsHelper.ReadFile(path + ".Groups.csv", LoadQuestsGenerationGroupsFromCsv);

    /// <summary>
    /// Downloads every quests text before it touches the table, and takes them only when all of them parsed: the
    /// player's progress on a quest whose row is gone is deleted at the next start, so a failed download must not
    /// leave the table short.
    /// </summary>
    public IEnumerator Loading()
    {
        Log.Message("Start loading quests");
        var downloaded = new QuestsStorage();
        var complete = true;
        foreach (var url in (string[])[QuestUrl, .. QuestUrls])
        {
            var parsed = false;
            yield return LoadData(url, text => parsed = downloaded.LoadQuestsFromCsv(text));
            complete &= parsed;
        }

        if (complete)
            Quests = downloaded.Quests;
        else
            Log.Warning("Kept the shipped quests: not every quests text arrived whole");
        Log.Message("Finish load quests");

        Log.Message("Start loading quests generation groups");
        yield return LoadData(QuestsGenerationGroupUrl, text => LoadQuestsGenerationGroupsFromCsv(text));
        Log.Message("Finish load quests generation groups");
    }

    public IEnumerator LoadData(string? url, Action<string> callback) => SettingsHelper.Download(url, callback, "Url is empty");

    /// <summary>Appends the text's rows behind those already held.</summary>
    public bool LoadQuestsFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, QuestColumns) is not { } table)
            return false;
        Quests = [.. Quests, .. table.Rows().Select(ReadQuest)];
        return true;
    }

    /// <summary>
    /// A row with a group name starts a group, one with a rarity a sub-group, and every row adds a slot; so a row short
    /// of its slot is logged and skipped, and the rows after it stay in their group.
    /// </summary>
    public bool LoadQuestsGenerationGroupsFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, GroupColumns) is not { } table)
            return false;

        var groups = new List<QuestsGenerationGroup>();
        QuestsGenerationGroup? group = null;
        var subGroups = new List<QuestsGenerationSubGroup>();
        var slots = new List<string>();
        var rarity = Rarity.Common;
        var subGroupOpen = false;

        void CloseSubGroup()
        {
            if (subGroupOpen)
                subGroups.Add(new QuestsGenerationSubGroup { Rarity = rarity, Slots = [.. slots] });
            subGroupOpen = false;
            slots.Clear();
        }

        void FinishGroup()
        {
            if (group is null)
                return;
            CloseSubGroup();
            group.SubGroups = [.. subGroups];
            groups.Add(group);
            subGroups.Clear();
        }

        foreach (var row in table.Rows())
        {
            if (row[0] != "")
            {
                FinishGroup();
                group = new QuestsGenerationGroup { Key = row[0] };
                slots.Clear();
            }

            if (row[1] != "")
            {
                CloseSubGroup();
                rarity = row.Enum(1, Rarity.Common);
                subGroupOpen = true;
            }

            slots.Add(row[2]);
        }

        FinishGroup();
        QuestsGenerationGroups = [.. groups];
        return true;
    }

    private static QuestSetting ReadQuest(CsvRow row) => new()
    {
        Key = row[0],
        Timer = row[1],
        Category = row.Enum(2, QuestCategory.None),
        Rarity = row.Enum(3, Rarity.Common),
        SlotKey = row[4],
        ActivationKey = row[5],
        Condition = row.Enum(6, QuestCondition.None),
        ConditionParams = ReadParams(row[7]),
        MaxProgress = row.Int(8),
        DescriptionKey = row[9],
        RewardKey = row[10],
        RewardAmountCoef = row.Float(11, 1),
        RewardIcon = row[12],
        IsChest = row.Bool(13),
        ChestPrefab = row[14],
        ShowAtQuestPanel = row.Bool(15),
    };

    // Empty pieces stay: "a,,b" has three entries, and the middle one matches an event without a parameter.
    private static string[]? ReadParams(string cell) =>
        cell == "" ? null : string.Concat(cell.Where(c => !char.IsWhiteSpace(c))).Split(',');
}
