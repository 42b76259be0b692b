/*
 * Init loads the catalogue and turns the level and evolution rows into arrays with one row per
 * rarity, which the other methods then read by index. Level tables are indexed by level from 0,
 * evolution tables by evolution minus 1. Before Init, and after a process reset, the tables are
 * empty, so lookups fall back to 0, -1 or null instead of throwing. Predicates with a "now"
 * argument tell whether a step exists for the card at all (false) or whether its level and shards
 * already allow it (true); the price is not checked there.
 */
namespace RirazOvuviru;

/// <summary>
/// The card catalogue and the rule book: what a card may do and what it costs. It holds no player state; every answer
/// comes from the card itself and from the tables of the card settings.
/// </summary>
public static partial class Cards
{
    /// <summary>
    /// The order must follow the numbers of Rarity, because the price list is indexed by them, and
    /// there must be an entry for each rarity below _Count.
    /// </summary>
    private static readonly (string Key, int Default)[] EjectPriceKeys =
    [
        ("Gem/EjectPrice/Common", 50),
        ("Gem/EjectPrice/Rare", 100),
        ("Gem/EjectPrice/Epic", 200),
        ("Gem/EjectPrice/Legendary", 500),
        ("Gem/EjectPrice/Gold", 1000),
    ];

    private static readonly Dictionary<string, CardSetting> _cardSettings = [];
    private static int[]? _ejectGemPricesByRarity;
    /// <summary>
    /// Indexed by rarity, then by the level the card has now: entry 0 is the assembly, entry 3 the
    /// step from level 3 to 4. The shard table is laid out the same way.
    /// </summary>
    private static CardLevelUpPrice?[][] _levelUpPrices = EmptyTables<CardLevelUpPrice?>();
    private static int[][] _shards = EmptyTables<int>();
    /// <summary>
    /// Indexed by rarity, then by evolution minus 1; the two evolution cost tables share this
    /// layout and length.
    /// </summary>
    private static int[][] _maxLevels = EmptyTables<int>();
    private static int[][] _evolvePrices = EmptyTables<int>();
    private static int[][] _evolveEssences = EmptyTables<int>();
    private static float _magicLevelUpModifier = 1;

    /// <summary>
    /// The tables are replaced by empty ones rather than null, so lookups keep working until the
    /// next Init.
    /// </summary>
    static Cards() => ProcessState.OnReset(() =>
    {
        _cardSettings.Clear();
        _ejectGemPricesByRarity = null;
        (_levelUpPrices, _shards) = (EmptyTables<CardLevelUpPrice?>(), EmptyTables<int>());
        (_maxLevels, _evolvePrices, _evolveEssences) = (EmptyTables<int>(), EmptyTables<int>(), EmptyTables<int>());
    });

    // Read once, at first use, for the whole run.
    private static int[] EjectGemPrices => _ejectGemPricesByRarity ??=
        [.. EjectPriceKeys.Select(price => Configuration.GetInt(price.Key, price.Default))];

    /// <summary>Rebuilds every table from the asset. Of two rows with one key the later wins.</summary>
    public static void Init(CardsSettings storage)
    {
        _cardSettings.Clear();
        foreach (var setting in storage.Cards)
            _cardSettings[setting.Key] = setting;
        // Runs after the catalogue is filled, since slots are attached to rows found by key; slots
        // for an unknown card are skipped.
        foreach (var slots in storage.CardsGemSlots)
        {
            if (_cardSettings.GetValueOrDefault(slots.CardKey) is { } setting)
                setting.GemSlots = [.. slots.Slots];
        }

        InitLevels(storage.Levels);
        InitEvolutions(storage.EvolvLevels);
        _magicLevelUpModifier = GameConstants.MagicLevelUpModifier;
    }

    public static CardSetting? GetCardSetting(string? key) => key is null ? null : _cardSettings.GetValueOrDefault(key);

    /// <summary>
    /// Both forms read the live catalogue while being enumerated, so copy the result if Init may
    /// run before you finish with it.
    /// </summary>
    public static IEnumerable<CardSetting> GetCardSettings(Func<CardSetting, bool>? predicate = null) =>
        predicate is null ? _cardSettings.Values : _cardSettings.Values.Where(predicate);

    // Predicates. A card is assembled once its level is above 0.

    public static bool HasLevel(ICard card) => CardTypeHelper.HasLevel(card.CardType) && card.Assembled;

    public static bool HasEvolution(ICard card) => HasLevel(card);

    /// <summary>An owned shard card keeps its shards in its progress; a parcel of shards has an amount instead.</summary>
    public static bool HasProgress(ICard card) => CardTypeHelper.HasShards(card.CardType) && card.Amount < 1;

    public static bool IsShards(ICard card) => CardTypeHelper.HasShards(card.CardType) && !card.Assembled && card.Amount > 0;

    public static bool CanUseInGame(ICard card) => CardTypeHelper.HasShards(card.CardType) && card.Assembled;

    public static bool CanFuse(ICard card) => CardTypeHelper.HasShards(card.CardType);

    /// <summary>
    /// The amount condition covers all three kinds, as the "or" pattern is matched before the
    /// &amp;&amp; applies.
    /// </summary>
    public static bool CanUse(ICard card) => card.CardType is CardType.LootBox or CardType.LootPack or CardType.Booster && card.Amount > 0;

    public static bool CanAssemble(ICard card, bool now) =>
        CardTypeHelper.HasAssemble(card.CardType) && !card.Assembled && (!now || card.Progress >= MaxProgress(card));

    /// <summary>
    /// The test for MaxProgress above 0 keeps out kinds without shards, such as creeps, and levels
    /// without a shard row; otherwise a progress of 0 would count as enough. The caller's
    /// maxCardLevel matters only when "now" is set.
    /// </summary>
    public static bool CanLevelUp(ICard card, int maxCardLevel, bool now) =>
        HasLevel(card) && card.Level < MaxLevel(card) && MaxProgress(card) > 0
        && (!now || (card.Level < maxCardLevel && card.Progress >= MaxProgress(card)));

    /// <summary>
    /// A card evolves only from the top level of its present evolution, so "now" compares with that
    /// evolution's cap, not with the rarity's total.
    /// </summary>
    public static bool CanEvolve(ICard card, bool now) =>
        HasLevel(card) && card.EvolutionLevel < MaxEvolutionLevel(card) && (!now || card.Level >= MaxLevel(card));

    public static bool CanHasGems(ICard card) => card.Assembled && card.Setting.GemSlots is { Length: > 0 };

    public static bool GemSlotIsAvailable(ICard card, int slotIndex) =>
        card.Assembled && SlotOf(card, slotIndex) is { } slot && IsOpen(card, slot);

    /// <summary>
    /// The null-forgiving mark holds because GemSlotIsAvailable has already found the slot.
    /// </summary>
    public static bool CanSetGem(ICard card, int slotIndex, GemType gemType) =>
        GemSlotIsAvailable(card, slotIndex) && Takes(SlotOf(card, slotIndex)!, gemType);

    /// <summary>A gem that sits in a card must be ejected before it can go anywhere else.</summary>
    public static bool CanSetGem(ICard card, int slotIndex, IGemCard? gem) =>
        gem is { IsInCard: false } && CanSetGem(card, slotIndex, gem.GemType);

    /// <summary>
    /// Looks for an open slot that accepts the type, whether or not a gem already sits in it.
    /// </summary>
    public static bool CanUseGem(ICard card, GemType gemType) =>
        card.Assembled && (card.Setting.GemSlots ?? []).Any(slot => Takes(slot, gemType) && IsOpen(card, slot));

    public static bool CanEjectGem(ICard card, int slotIndex) => card.GetGemId(slotIndex) >= 0;

    // Numbers. -1 and null answer for a card that cannot take the step.

    public static int MaxProgress(Rarity rarity, int level) => Entry(_shards, rarity, level) ?? 0;

    public static int MaxProgress(ICard card) => CardTypeHelper.HasShards(card.CardType) ? MaxProgress(card.Rarity, card.Level) : 0;

    /// <summary>
    /// Evolution 0 has no levels, and one past the table uses the last row. With caps 10, 20, 30,
    /// evolution 2 reads index 1 and gives 20, while evolution 7 is capped to 3 and gives 30.
    /// </summary>
    public static int MaxLevel(Rarity rarity, int evolutionLevel) =>
        evolutionLevel < 1 ? 0 : Entry(_maxLevels, rarity, CappedEvolution(rarity, evolutionLevel) - 1) ?? 0;

    public static int MaxLevel(ICard card) => CardTypeHelper.HasLevel(card.CardType) ? MaxLevel(card.Rarity, card.EvolutionLevel) : 0;

    public static int GetMaxLevel(ICard card, int maxCardLevel) =>
        CardTypeHelper.HasLevel(card.CardType) ? Math.Min(maxCardLevel, MaxLevel(card)) : 0;

    /// <summary>
    /// Takes the cap of the last evolution, which is the highest only while caps rise from row to
    /// row.
    /// </summary>
    public static int MaxTotalLevel(Rarity rarity) => Table(_maxLevels, rarity) is [.., var last] ? last : 0;

    public static int MaxEvolutionLevel(Rarity rarity) => Table(_maxLevels, rarity).Length;

    public static int MaxEvolutionLevel(ICard card) => CardTypeHelper.HasLevel(card.CardType) ? MaxEvolutionLevel(card.Rarity) : 0;

    public static int GetMinEvolvLevel(Rarity rarity, int level)
    {
        if (level == 0)
            return 0;
        // Finds the first evolution whose cap reaches the level. With caps 10, 20, 30, level 15
        // matches index 1 and gives evolution 2; level 35 matches none and gives the last, 3.
        var evolution = Array.FindIndex(Table(_maxLevels, rarity), maxLevel => maxLevel >= level);
        return evolution >= 0 ? evolution + 1 : MaxEvolutionLevel(rarity);
    }

    /// <summary>
    /// Reads the row of the evolution the card is leaving. An evolution past the table repeats the
    /// last row here, whereas the overload for a card answers -1 once no evolution is left.
    /// </summary>
    public static int GetEvolvePrice(Rarity rarity, int evolutionLevel) => EvolutionEntry(_evolvePrices, rarity, evolutionLevel);

    public static int GetEvolveEssences(Rarity rarity, int evolutionLevel) => EvolutionEntry(_evolveEssences, rarity, evolutionLevel);

    public static int GetEvolvePrice(ICard card) => CanTakeEvolution(card) ? GetEvolvePrice(card.Rarity, card.EvolutionLevel) : -1;

    public static int GetEvolveEssences(ICard card) => CanTakeEvolution(card) ? GetEvolveEssences(card.Rarity, card.EvolutionLevel) : -1;

    /// <summary>The assembly price is the level-0 row as it stands: no talent discount and no spell factor.</summary>
    public static PlayerResource[]? GetAssemblePrice(ICard card) =>
        CardTypeHelper.HasShards(card.CardType) && !card.Assembled ? LevelUpPrice(card.CardType, card.Rarity, 0, levelUpCost: null) : null;

    /// <summary>The level that the card's shards would reach.</summary>
    public static int PossibleLevelFromProgress(ICard card)
    {
        // Counts shards only, from the card's present level on; evolution caps and prices play no
        // part, so the answer may lie above what the card can reach now.
        var shards = Table(_shards, card.Rarity);
        var left = card.Progress;
        for (var level = card.Level; level < shards.Length; level++)
        {
            // Each row is paid in turn, and an exact match still reaches the next level. With rows
            // 10, 20, 50, level 1 and progress 60, paying 20 leaves 40, the 50 is too much, and
            // the answer is 2.
            left -= shards[level];
            if (left < 0)
                return level;
        }
        return card.Level;
    }

    public static int CountShardsRequiredForLevel(ICard card, int targetLevel, bool minusCurLvlProgress)
    {
        if (!HasLevel(card))
            return 0;
        var sum = 0;
        // The target's own row is left out: going from level 2 to 4 adds rows 2 and 3. Levels past
        // the table add 0.
        for (var level = card.Level; level < targetLevel; level++)
            sum += MaxProgress(card.Rarity, level);
        return minusCurLvlProgress ? sum : sum - card.Progress;
    }

    public static int GetEjectGemPrice(ICard card, string? gemKey)
    {
        if (string.IsNullOrEmpty(gemKey) || GetCardSetting(gemKey) is not { } gem)
            return 0;
        // The rarity is that of the gem's catalogue row; one outside the price list costs 0
        // instead of overrunning it.
        return (int)gem.Rarity is >= 0 and < (int)Rarity._Count ? EjectGemPrices[(int)gem.Rarity] : 0;
    }

    /// <summary>
    /// A copy of the level's price (the last row past the table) less the level-up discount. Worked in single precision in
    /// this order, as prices always have been: (1 - discount / 100) x value x spell factor, truncated, never below 0.
    /// </summary>
    internal static PlayerResource[]? LevelUpPrice(CardType cardType, Rarity rarity, int level, float? levelUpCost)
    {
        var prices = Table(_levelUpPrices, rarity);
        if (prices.Length == 0 || level < 0)
            return null;
        var row = prices[Math.Min(level, prices.Length - 1)];
        // The loop below writes into these resources, so the clone must own them, or each call
        // would discount the table itself. A missing row becomes an empty price, not null.
        var price = row?.Clone() ?? [];
        // Without a discount value the spell factor is skipped too, which is what the assembly
        // price relies on.
        if (levelUpCost is not { } discount || row?.HasPrice() != true)
            return price;

        var factor = cardType == CardType.Magic ? _magicLevelUpModifier : 1f;
        foreach (var resource in price)
        {
            // A discount of 25 on 150 with factor 1 gives 0.75, then 112.5, then 112. A discount
            // above 100 turns negative and ends at 0.
            var share = (float)(discount / -100f + 1f);
            var value = (float)((float)(share * resource.Value) * factor);
            resource.Value = Math.Max(0, (int)value);
        }
        return price;
    }

    private static void InitLevels(CardLevelSetting[] levels)
    {
        (_levelUpPrices, _shards) = (NewTables<CardLevelUpPrice?>(levels.Length), NewTables<int>(levels.Length));
        // The level is the index, so rows may come in any order, but numbering must run from 0
        // without gaps. Of three rows with levels 0, 1 and 5, the last is dropped and index 2
        // stays without price or shards.
        foreach (var row in levels.Where(row => row.Level >= 0 && row.Level < levels.Length))
        {
            for (var rarity = 0; rarity < (int)Rarity._Count; rarity++)
            {
                _levelUpPrices[rarity][row.Level] = row.GetPrice((Rarity)rarity);
                _shards[rarity][row.Level] = row.GetShards((Rarity)rarity);
            }
        }
    }

    private static void InitEvolutions(CardEvolvSetting[] evolutions)
    {
        var count = evolutions.Length;
        (_maxLevels, _evolvePrices, _evolveEssences) = (NewTables<int>(count), NewTables<int>(count), NewTables<int>(count));
        // Evolutions count from 1, hence the shift by one when storing; rows numbered outside 1 to
        // count are dropped.
        foreach (var row in evolutions.Where(row => row.EvolvLevel >= 1 && row.EvolvLevel <= count))
        {
            for (var rarity = 0; rarity < (int)Rarity._Count; rarity++)
            {
                _maxLevels[rarity][row.EvolvLevel - 1] = row.GetMaxLevel((Rarity)rarity);
                _evolvePrices[rarity][row.EvolvLevel - 1] = row.GetEvolvPrice((Rarity)rarity);
                _evolveEssences[rarity][row.EvolvLevel - 1] = row.GetEvolvEssences((Rarity)rarity);
            }
        }
    }

    private static bool CanTakeEvolution(ICard card) => HasLevel(card) && card.EvolutionLevel < MaxEvolutionLevel(card);

    private static int EvolutionEntry(int[][] table, Rarity rarity, int evolutionLevel) =>
        evolutionLevel < 1 ? -1 : Entry(table, rarity, CappedEvolution(rarity, evolutionLevel) - 1) ?? -1;

    /// <summary>
    /// Gives 0 for an empty table; the callers then ask for index -1, which Entry answers with
    /// null.
    /// </summary>
    private static int CappedEvolution(Rarity rarity, int evolutionLevel) => Math.Min(evolutionLevel, MaxEvolutionLevel(rarity));

    private static GemSlotSetting? SlotOf(ICard card, int slotIndex) =>
        card.Setting.GemSlots is { } slots && slotIndex >= 0 && slotIndex < slots.Length ? slots[slotIndex] : null;

    /// <summary>
    /// Both minimums must be met, so a high level alone does not open a slot that also asks for an
    /// evolution.
    /// </summary>
    private static bool IsOpen(ICard card, GemSlotSetting slot) => card.Level >= slot.MinLevel && card.EvolutionLevel >= slot.MinEvolution;

    private static bool Takes(GemSlotSetting slot, GemType gemType) => slot.SlotType == gemType || slot.SlotType == GemType.Universal;

    /// <summary>
    /// A rarity outside the tables gets an empty row, which spares the callers a range check.
    /// </summary>
    private static T[] Table<T>(T[][] tables, Rarity rarity) => (int)rarity >= 0 && (int)rarity < tables.Length ? tables[(int)rarity] : [];

    /// <summary>
    /// Null marks a missing entry apart from a stored 0, so each caller picks its own fallback: 0
    /// for caps and shards, -1 for evolution costs.
    /// </summary>
    private static int? Entry(int[][] tables, Rarity rarity, int index) =>
        Table(tables, rarity) is var table && index >= 0 && index < table.Length ? table[index] : null;

    private static T[][] NewTables<T>(int length) => [.. Enumerable.Range(0, (int)Rarity._Count).Select(_ => new T[length])];

    private static T[][] EmptyTables<T>() => NewTables<T>(0);
}
