namespace RirazOvuviru;

/// <summary>
/// The loot tables: the random groups, and the rewards by level of the endless tower and of the eternal boss. The shipped
/// tables sit beside the asset; each can be refreshed from an address at start-up.
/// </summary>
public class LootStorage : IFileAsset
{
    public const string DefaultPath = "Settings/LootSettings";

    private const int GroupColumns = 7;
    private const int LevelColumns = 3;
    private const char ScaleSeparator = '*';

    public string LootUrl = "";
    public string EndlessTowerLootUrl = "";
    public string EternalBossLootUrl = "";
    public RandomGroup[] RandomGroups = [];
    public LevelBasedRewards[] EndlessTowerGroups = [];
    public LevelBasedRewards[] EternalBossGroups = [];

    public bool ReadFiles(string path) =>
        SettingsHelper.ReadFile(path + ".csv", ParseLootSettingsFromCsv)
        & SettingsHelper.ReadFile(path + ".EndlessTower.csv", text => ParseLevelBasedLootSettingsFromCsv(text, bands => EndlessTowerGroups = bands))
        & SettingsHelper.ReadFile(path + ".EternalBoss.csv", text => ParseLevelBasedLootSettingsFromCsv(text, bands => EternalBossGroups = bands));

    public IEnumerator Loading()
    {
        Log.Message("Start loading loot");
        yield return SettingsHelper.Loading("Loot", LootUrl, ParseLootSettingsFromCsv);
        yield return SettingsHelper.Loading("Endless tower loot", EndlessTowerLootUrl,
            text => ParseLevelBasedLootSettingsFromCsv(text, bands => EndlessTowerGroups = bands));
        yield return SettingsHelper.Loading("Eternal boss loot", EternalBossLootUrl,
            text => ParseLevelBasedLootSettingsFromCsv(text, bands => EternalBossGroups = bands));
        Log.Message("Finish load loot");
    }

    /// <summary>
    /// A row with a key starts a group and is also its first item; rows before the first group are skipped. A row short
    /// of its cells is warned of and read with its missing cells empty.
    /// </summary>
    public bool ParseLootSettingsFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, GroupColumns) is not { } table)
            return false;

        var groups = new List<RandomGroup>();
        var items = new List<RandomGroupItem>();
        RandomGroup? group = null;
        foreach (var row in table.Rows(minCells: 0))
        {
            row.WarnIfShort(GroupColumns);
            if (row[0] != "")
            {
                group?.Items = [.. items];
                items.Clear();
                group = new RandomGroup { Key = row[0], Type = row.Enum(1, RandomGroupType.One) };
                groups.Add(group);
            }
            else if (group is null)
            {
                continue;
            }

            items.Add(new RandomGroupItem
            {
                Chance = ParseHelper.ToKeyFloat(row[2], ScaleSeparator, 1),
                Key = row[3],
                AmountMin = ParseHelper.ToKeyFloat(row[4], ScaleSeparator, 1),
                AmountMax = ParseHelper.ToKeyFloat(row[5], ScaleSeparator, 1),
                DescriptionKey = row[6],
            });
        }

        group?.Items = [.. items];
        RandomGroups = [.. groups];
        return true;
    }

    /// <summary>A row with a level starts a band that runs to the next band's level; rows before the first band are skipped.</summary>
    public bool ParseLevelBasedLootSettingsFromCsv(string csvText, Action<LevelBasedRewards[]>? resultCallback)
    {
        if (CsvTable.Open(csvText, LevelColumns) is not { } table)
            return false;

        var bands = new List<LevelBasedRewards>();
        var (chests, rewards) = (new List<string>(), new List<string>());
        LevelBasedRewards? band = null;
        foreach (var row in table.Rows(minCells: 0))
        {
            if (row[0] != "")
            {
                var level = row.Int(0);
                Close(band, level - 1);
                band = new LevelBasedRewards { LvlMin = level };
                bands.Add(band);
            }
            else if (band is null)
            {
                continue;
            }

            chests.Add(row[1]);
            rewards.Add(row[2]);
        }

        Close(band, int.MaxValue);
        resultCallback?.Invoke([.. bands]);
        return true;

        void Close(LevelBasedRewards? closed, int lvlMax)
        {
            if (closed is null)
                return;
            (closed.LvlMax, closed.ChestKeys, closed.RewardKeys) = (lvlMax, [.. chests], [.. rewards]);
            chests.Clear();
            rewards.Clear();
        }
    }
}
