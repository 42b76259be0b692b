/*
 * Keeps the reward tables in one shared instance that the static getters read and Init replaces
 * whole. An instance fills its own arrays from CSV, either from two files beside a path through
 * ReadFiles or from two URLs through the Loading routine, and both ways end in the same two
 * parsers. A parser that refuses its text returns false before assigning, so the array held until
 * then stays. PlayerRewardsManager asks here for a new card's target level and for the setting
 * behind each saved mystery box.
 */
namespace RirazOvuviru;

/// <summary>The new-card bonus levels and the mystery boxes. The shipped tables sit beside the asset.</summary>
public class RewardsSettings : IFileAsset
{
    public const string DefaultPath = "Settings/RewardsSettings";

    private const int BonusColumns = 6;
    private const int BoxColumns = 4;

    private static RewardsSettings _settings = new();

    /// <summary>
    /// A process reset puts back an instance with empty tables, so until Init runs again each
    /// target level is 0 and no box key is found.
    /// </summary>
    static RewardsSettings() => ProcessState.OnReset(() => _settings = new RewardsSettings());

    public string NewCardBonusSettingsUrl = "";
    public NewCardBonusSetting[] NewCardBonusSettings = [];
    public string MysteryBoxSettingsUrl = "";
    public MysteryBoxSetting[] MysteryBoxSettings = [];

    public static void Init(RewardsSettings storage) => _settings = storage;

    /// <summary>The level of the last row that the player has reached; 0 below the first row.</summary>
    public static int GetTargetLevelForNewCard(int playerLevel, ICard card)
    {
        var target = 0;
        foreach (var row in _settings.NewCardBonusSettings)
        {
            // Rows must ascend by PlayerLevel, since the first row above the player ends the
            // search. With rows for levels 1, 5 and 10, a player of level 7 gets the row for 5.
            if (row.PlayerLevel > playerLevel)
                break;
            target = row.GetLevel(card.Rarity);
        }
        return target;
    }

    /// <summary>
    /// Of two rows with one key the first wins. An unknown key is logged and gives null, on which
    /// PlayerRewardsManager.Init deletes the saved box.
    /// </summary>
    public static MysteryBoxSetting? GetMysteryBoxSetting(string? key)
    {
        if (_settings.MysteryBoxSettings.FirstOrDefault(setting => setting.Key == key) is { } found)
            return found;
        Log.Error("No setting for reward " + key);
        return null;
    }

    public static MysteryBoxSetting[] GetMysteryBoxSettings() => _settings.MysteryBoxSettings;

    /// <summary>
    /// The single &amp; runs the second read even when the first fails, so one bad file does not
    /// keep the other table from loading.
    /// </summary>
    public bool ReadFiles(string path) =>
        SettingsHelper.ReadFile(path + ".NewCardBonus.csv", LoadNewCardBonusesFromCsv)
        & SettingsHelper.ReadFile(path + ".MysteryBoxes.csv", LoadMysteryBoxesFromCsv);

    public IEnumerator Loading()
    {
        Log.Message("Start loading rewards");
        yield return SettingsHelper.Loading("New Card Bonuses", NewCardBonusSettingsUrl, LoadNewCardBonusesFromCsv);
        yield return SettingsHelper.Loading("Mystery box", MysteryBoxSettingsUrl, LoadMysteryBoxesFromCsv);
        Log.Message("Finish load rewards");
    }

    public bool LoadNewCardBonusesFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, BonusColumns) is not { } table)
            return false;
        // An empty result is accepted here, unlike for the boxes: it only means that no bonus is
        // queued.
        NewCardBonusSettings = [.. table.Rows(minCells: 0).Select(row => new NewCardBonusSetting
        {
            PlayerLevel = row.Int(0),
            CommonCardLevel = row.Int(1),
            RareCardLevel = row.Int(2),
            EpicCardLevel = row.Int(3),
            LegendaryCardLevel = row.Int(4),
            GoldCardLevel = row.Int(5),
        })];
        return true;
    }

    /// <summary>
    /// A text without rows is refused, since saved boxes whose kind is gone are dropped at load. A row short of its cells
    /// is logged and skipped.
    /// </summary>
    public bool LoadMysteryBoxesFromCsv(string csvText)
    {
        if (CsvTable.Open(csvText, BoxColumns) is not { } table)
            return false;
        var rows = table.Rows()
            .Select(row => new MysteryBoxSetting { Key = row[0], RewardKey = row[1], OpenTimerKey = row[2], ConditionKey = row[3] })
            .ToArray();
        if (rows.Length == 0)
        {
            Log.Error("Wrong format!!! the mystery box table has no rows");
            return false;
        }
        MysteryBoxSettings = rows;
        return true;
    }
}
