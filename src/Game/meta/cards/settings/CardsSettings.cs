namespace RirazOvuviru;

/// <summary>
/// All card data: the catalogue, each card's gem slots, the level and evolution tables, the gem kinds and the gem upgrade
/// table. The shipped tables sit beside the asset; five of them can be refreshed from addresses at start-up.
/// </summary>
public class CardsSettings : IFileAsset
{
    public const string DefaultPath = "Settings/CardsSettings";

    /// <summary>Where the shipped tables lie, beside the asset.</summary>
    public const string CardsFile = "Settings/Cards.csv";

    public const string GemSlotsFile = "Settings/CardGemSlots.csv";
    public const string LevelsFile = "Settings/CardLevels.csv";
    public const string EvolvLevelsFile = "Settings/CardEvolvLevels.csv";
    public const string GemCardUpgradesFile = "Settings/GemCardUpgrades.csv";

    private const int CardColumns = 14;
    private const int GemSlotColumns = 19;
    private const int LevelColumns = 11;
    private const int EvolvColumns = 16;
    private const int GemUpgradeColumns = 16;
    private const int GemSlotPairs = 9;
    private const int Grades = 5;

    public string CardsUrl = "";
    public string GemSlotsUrl = "";
    public string CardLevelsUrl = "";
    public string EvolvLevelsUrl = "";

    /// <summary>Never downloaded: the gem kinds always come with the asset.</summary>
    public string GemCardsUrl = "";

    public string GemCardUpgradesUrl = "";
    public CardSetting[] Cards = [];
    public CardGemSlotsSetting[] CardsGemSlots = [];
    public CardLevelSetting[] Levels = [];
    public CardEvolvSetting[] EvolvLevels = [];
    public GemCardSetting[] GemCards = [];
    public GemCardUpgradeSetting[] GemCardUpgrades = [];

    // A missing price cell costs common dust, so that an unpriced level is never free.
    private static PlayerResource[] MissingPrice => [new(PlayerResourceType.CommonDust, 99)];

    public bool ReadFiles(string path) =>
        SettingsHelper.ReadFile(CardsFile, ParseCardsFromCsv)
        & SettingsHelper.ReadFile(GemSlotsFile, ParseGemSlotsFromCsv)
        & SettingsHelper.ReadFile(LevelsFile, ParseLevelsFromCsv)
        & SettingsHelper.ReadFile(EvolvLevelsFile, ParseEvolsLevelsFromCsv)
        & SettingsHelper.ReadFile(GemCardUpgradesFile, ParseGemCardUpgradesFromCsv);

    public IEnumerator Loading()
    {
        yield return SettingsHelper.Loading("Cards", CardsUrl, ParseCardsFromCsv);
        yield return SettingsHelper.Loading("GemSlots", GemSlotsUrl, ParseGemSlotsFromCsv);
        yield return SettingsHelper.Loading("Card Levels", CardLevelsUrl, ParseLevelsFromCsv);
        yield return SettingsHelper.Loading("Card Evolv Levels", EvolvLevelsUrl, ParseEvolsLevelsFromCsv);
        yield return SettingsHelper.Loading("Gem Card Upgrades", GemCardUpgradesUrl, ParseGemCardUpgradesFromCsv);
    }

    public bool ParseCardsFromCsv(string csvText) => Parse(csvText, CardColumns, _ => CardColumns, ReadCard, rows => Cards = rows);

    /// <summary>A row needs its card and every slot it names with its opening; a row short of those is skipped.</summary>
    public bool ParseGemSlotsFromCsv(string csvText) =>
        Parse(csvText, GemSlotColumns, GemSlotCells, ReadGemSlots, rows => CardsGemSlots = rows, skipShortRows: true);

    public bool ParseLevelsFromCsv(string csvText) =>
        Parse(csvText, LevelColumns, _ => LevelColumns, ReadLevel, rows => Levels = rows, skipShortRows: true);

    public bool ParseEvolsLevelsFromCsv(string csvText) =>
        Parse(csvText, EvolvColumns, _ => EvolvColumns, ReadEvolvLevel, rows => EvolvLevels = rows, skipShortRows: true);

    public bool ParseGemCardUpgradesFromCsv(string csvText) =>
        Parse(csvText, GemUpgradeColumns, _ => 1, ReadGemUpgrade, rows => GemCardUpgrades = rows);

    /// <summary>The gem kinds are not read from text; this only keeps the refresh's shape.</summary>
    public bool ParseGemCardsFromCsv(string csvText) => true;

    /// <summary>
    /// Replaces a table only with a text that has rows, since an emptied table would take the player's cards, levels or
    /// gems with it. A short row is logged; with <paramref name="skipShortRows"/> it is skipped and the rest still
    /// stand, otherwise it refuses the whole text, as for the cards, where a dropped row would drop the player's cards.
    /// </summary>
    private static bool Parse<T>(string csvText, int columns, Func<CsvRow, int> cellsNeeded, Func<CsvRow, T> read, Action<T[]> replace,
        bool skipShortRows = false)
    {
        if (CsvTable.Open(csvText, columns) is not { } table)
            return false;

        var rows = table.Rows(minCells: 0).ToList();
        var whole = rows.Where(row => row.Require(cellsNeeded(row))).ToList();
        if (whole.Count < rows.Count && !skipShortRows)
            return false;
        if (whole.Count == 0)
        {
            Log.Error("Wrong format!!! the table has no rows");
            return false;
        }
        replace([.. whole.Select(read)]);
        return true;
    }

    // The card and its first slot, and then the opening of every slot the row names.
    private static int GemSlotCells(CsvRow row)
    {
        var last = row.Count - 1;
        while (last > 0 && row[last] == "")
            last--;
        return Math.Max(3, last % 2 == 1 ? last + 2 : last + 1);
    }

    private static CardSetting ReadCard(CsvRow row)
    {
        var type = row.Enum(1, CardType.Unknown);
        var param = row[3];
        return new CardSetting
        {
            Key = row[0],
            CardType = type,
            Rarity = row.Enum(2, Rarity.Common),
            Param = param,
            EntityKey = CardTypeHelper.IsEntity(type) ? ParseHelper.ToEnumOrDefault(param, EntityKey.None) : EntityKey.None,
            ResourceType = CardTypeHelper.IsResource(type) ? ParseHelper.ToEnumOrDefault(param, PlayerResourceType.None) : PlayerResourceType.None,
            GemType = CardTypeHelper.IsGem(type) ? ParseHelper.ToEnumOrDefault(param, GemType.None) : GemType.None,
            LootKey = CardTypeHelper.IsLoot(type) ? param : null,
            Collectable = row.Bool(4),
            Stackable = row.Bool(5),
            Price = row.Int(6),
            Icon = row[7],
            SmallIcon = row[8],
            ShopIcon = row[9],
            Arts = ParseHelper.ToStringArrayOrNull(row[10], ','),
            Visibility = ReadVisibility(row[11]),
            FX = row[12],
            Prefab = row[13],
        };
    }

    private static CardVisibility ReadVisibility(string cell) =>
        (ParseHelper.ToEnumArrayOrNull<CardVisibility>(cell, ',') ?? []).Aggregate(CardVisibility.Everywhere, (all, one) => all | one);

    private static CardGemSlotsSetting ReadGemSlots(CsvRow row)
    {
        var setting = new CardGemSlotsSetting { CardKey = row[0] };
        for (var pair = 0; pair < GemSlotPairs; pair++)
        {
            var type = row.Enum(1 + 2 * pair, GemType.None);
            if (type == GemType.None)
                break;
            var needs = row[2 + 2 * pair].Split(':');
            setting.Slots.Add(new GemSlotSetting
            {
                SlotType = type,
                MinEvolution = ParseHelper.ToIntOrDefault(needs[0]),
                MinLevel = needs.Length > 1 ? ParseHelper.ToIntOrDefault(needs[1]) : 0,
            });
        }
        return setting;
    }

    private static CardLevelSetting ReadLevel(CsvRow row)
    {
        var rarities = Enumerable.Range(0, (int)Rarity._Count).ToArray();
        return new CardLevelSetting
        {
            Level = row.Int(0),
            Shards = Array.ConvertAll(rarities, r => row.Int(1 + 2 * r, -1)),
            Prices = Array.ConvertAll(rarities, r => new CardLevelUpPrice { Resources = ParseHelper.ToResourceArrayOrDefault(row[2 + 2 * r], MissingPrice) }),
        };
    }

    private static CardEvolvSetting ReadEvolvLevel(CsvRow row)
    {
        var rarities = Enumerable.Range(0, (int)Rarity._Count).ToArray();
        return new CardEvolvSetting
        {
            EvolvLevel = row.Int(0),
            MaxLevels = Array.ConvertAll(rarities, r => row.Int(1 + 3 * r, -1)),
            EvolvPrices = Array.ConvertAll(rarities, r => row.Int(2 + 3 * r, -1)),
            EvolvEssences = Array.ConvertAll(rarities, r => row.Int(3 + 3 * r, -1)),
        };
    }

    // A row's grades end at the first that has no upgrade points.
    private static GemCardUpgradeSetting ReadGemUpgrade(CsvRow row)
    {
        var grades = Enumerable.Range(0, Grades).TakeWhile(grade => row.Int(1 + 3 * grade, -1) >= 0).ToArray();
        return new GemCardUpgradeSetting
        {
            Rarity = row.Enum(0, Rarity.Common),
            UpgradePoints = Array.ConvertAll(grades, grade => row.Int(1 + 3 * grade, -1)),
            UpgradePrices = Array.ConvertAll(grades, grade => row.Int(2 + 3 * grade, -1)),
            FusePoints = Array.ConvertAll(grades, grade => row.Int(3 + 3 * grade, -1)),
        };
    }
}
