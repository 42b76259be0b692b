namespace RirazOvuviru;

/// <summary>
/// Turns loot keys into cards. A draw takes its numbers from one seeded generator in a fixed order, so a caller that keeps
/// the seed gets the same cards from the same tables and loot level. It keeps no saved state: callers add the cards to the
/// collection themselves. Not reentrant: a draw must end before the next begins.
/// </summary>
public sealed partial class PlayerLootManager
{
    private const int SeedRange = 1_000_000;

    private readonly PlayerProfile _playerProfile;
    private readonly List<Card> _buffer = [];
    private readonly List<CardLootPreview> _previewBuffer = [];

    // The groups being drawn or previewed, outermost first, so that a group that leads back to itself is caught.
    private readonly List<string> _openGroups = [];
    private int _lootLevel;

    public PlayerLootManager(PlayerProfile playerProfile) => _playerProfile = playerProfile;

    /// <summary>The extra loot that running game events give for a kind of level: pairs of loot key and coefficient.</summary>
    public Func<MapLevelType, IEnumerable<KeyFloat>>? AdditionalDrops { get; set; }

    /// <summary>Adds the cards of the key to <paramref name="result"/>.</summary>
    /// <returns>False for no coefficient, no key, or a card key that gives nothing; true for any group, even when it drew nothing.</returns>
    public bool GenerateLoot(int lootLevel, string? lootKey, List<Card> result, float coefficient, Random? random)
    {
        if (coefficient <= 0 || string.IsNullOrEmpty(lootKey))
            return false;
        random ??= NewRandom();
        _lootLevel = lootLevel;
        if (LootSettings.GetRandomGroup(lootKey) is { } group)
        {
            _openGroups.Clear();
            DrawGroup(group, coefficient, source: null, random, result);
            return true;
        }

        return Cards.GetCardSetting(lootKey) is { } setting && AddCard(setting, Round(coefficient), result);
    }

    /// <returns>The drawn cards, or null when the list form returns false.</returns>
    public Card[]? GenerateLoot(int lootLevel, string? lootKey, float coefficient, Random? random)
    {
        try
        {
            return GenerateLoot(lootLevel, lootKey, _buffer, coefficient, random) ? [.. _buffer] : null;
        }
        finally
        {
            _buffer.Clear();
        }
    }

    /// <summary>The first card drawn with a fresh generator, or null.</summary>
    public Card? GenerateCard(int lootLevel, string? lootKey, float coefficient)
    {
        try
        {
            GenerateLoot(lootLevel, lootKey, _buffer, coefficient, random: null);
            return _buffer.FirstOrDefault();
        }
        finally
        {
            _buffer.Clear();
        }
    }

    /// <summary>A generator seeded from the shared source, as every draw without a kept seed uses.</summary>
    public static Random NewRandom() => new(SharedRandom.Range(0, SeedRange));

    /// <summary>Whole cards: to the nearest, halves to the even neighbour.</summary>
    private static int Round(float amount) => (int)MathF.Round(amount, MidpointRounding.ToEven);

    private float Scaled(KeyFloat value) => PlayerProgressSetting.GetModifier(_lootLevel, value.Key, 1) * value.Value;

    private float Weight(RandomGroupItem item) => Scaled(item.Chance);

    private float GetAmount(RandomGroupItem item, Random random)
    {
        var (min, max) = (Scaled(item.AmountMin), Scaled(item.AmountMax));
        return min < max ? min + (float)(random.NextDouble() * (max - min)) : min;
    }

    private void DrawGroup(RandomGroup group, float coefficient, RandomGroupItem? source, Random random, List<Card> result)
    {
        _openGroups.Add(group.Key);
        switch (group.Type)
        {
            case RandomGroupType.Set:
                DrawSet(group, coefficient, random, result);
                break;
            case RandomGroupType.Subset:
                DrawSubset(group, coefficient, source, random, result);
                break;
            default:
                if (PickOne(group.Items, random) is { } item)
                    DrawItem(item, coefficient, random, result);
                break;
        }
        _openGroups.RemoveAt(_openGroups.Count - 1);
    }

    // Each item is rolled on its own and drawn at once, before the next is looked at.
    private void DrawSet(RandomGroup group, float coefficient, Random random, List<Card> result)
    {
        foreach (var item in group.Items)
        {
            var weight = Weight(item);
            if (weight <= 0)
                continue;
            var roll = random.NextDouble();
            if (weight >= 1 || roll < weight)
                DrawItem(item, coefficient, random, result);
        }
    }

    // The picks come first, with repeats; the first pick that finds nothing ends them.
    private void DrawSubset(RandomGroup group, float coefficient, RandomGroupItem? source, Random random, List<Card> result)
    {
        var count = 1;
        if (source is not null)
        {
            var (min, max) = ((int)source.AmountMin.Value, (int)source.AmountMax.Value);
            count = max > min ? random.Next(min, max) : min;
        }

        var picks = new List<RandomGroupItem>();
        for (var pick = 0; pick < count; pick++)
        {
            if (PickOne(group.Items, random) is not { } item)
                break;
            picks.Add(item);
        }

        foreach (var item in picks)
            DrawItem(item, coefficient, random, result);
    }

    /// <summary>One weighted pick; a lone item is taken whatever its weight and without a number drawn.</summary>
    private RandomGroupItem? PickOne(RandomGroupItem[] items, Random random)
    {
        if (items.Length <= 1)
            return items.FirstOrDefault();

        var sum = 0f;
        foreach (var item in items)
            sum += Weight(item);
        if (sum <= 0)
            return null;

        var remainder = sum * (float)random.NextDouble();
        foreach (var item in items)
        {
            remainder -= Weight(item);
            if (remainder < 0)
                return item;
        }
        return null;
    }

    private void DrawItem(RandomGroupItem item, float coefficient, Random random, List<Card> result)
    {
        if (coefficient <= 0)
            return;
        if (item.IsRandomGroup && LootSettings.GetRandomGroup(item.Key) is { } group)
        {
            if (LeadsBack(item.Key))
                return;
            // A Subset group takes its number of picks from the item's amounts instead.
            if (group.Type != RandomGroupType.Subset)
                coefficient *= GetAmount(item, random);
            DrawGroup(group, coefficient, item, random, result);
            return;
        }

        if (Cards.GetCardSetting(item.Key) is { } setting)
            AddCard(setting, Round(GetAmount(item, random) * coefficient), result);
    }

    private bool LeadsBack(string groupKey)
    {
        if (!_openGroups.Contains(groupKey))
            return false;
        Log.Error($"The loot group {groupKey} leads back to itself through {string.Join(" > ", _openGroups)}; that item gives nothing");
        return true;
    }

    /// <summary>A stackable card merges into the first of its key; any other is a card of its own.</summary>
    private static bool AddCard(CardSetting setting, int amount, List<Card> result)
    {
        if (amount <= 0)
            return false;
        if (setting.Stackable && result.FirstOrDefault(card => card.Key == setting.Key) is { } pile)
            pile.Amount += amount;
        else
            result.Add(new Card(new CardState { Key = setting.Key, Amount = amount }, setting));
        return true;
    }
}
