namespace RirazOvuviru.Tests.Meta;

/// <summary>
/// Every gem of the catalogue comes to a player somewhere: from the loot of a level, a grind, the tower or the ordeal, a
/// chest, or a shelf of a shop or a festival bought with the game's own coins.
/// </summary>
public sealed class GemSupplyTests : EngineTest
{
    [Fact]
    public void Every_gem_kind_of_every_rarity_is_handed_out_by_something_a_player_reaches()
    {
        var cards = Load<CardsSettings>(CardsSettings.DefaultPath);
        var loot = Load<LootStorage>(LootStorage.DefaultPath);
        var groups = loot.RandomGroups.GroupBy(group => group.Key).ToDictionary(same => same.Key, same => same.Last());
        var chests = cards.Cards.Where(card => !string.IsNullOrEmpty(card.LootKey)).ToDictionary(card => card.Key, card => card.LootKey!);

        var given = Reached(Roots(loot), groups, chests);

        var gems = cards.Cards.Where(card => card.CardType == CardType.Gem).Select(card => card.Key).ToList();
        Assert.Equal(30, gems.Count);
        Assert.Equal([], gems.Except(given));
    }

    [Fact]
    public void A_gem_named_only_by_a_group_that_nothing_hands_out_counts_as_unreached()
    {
        var groups = new Dictionary<string, RandomGroup>
        {
            ["Given"] = Group("Given", ("GemDamageCommon", 1), ("Hidden", 0), ("Chest", 1)),
            ["Hidden"] = Group("Hidden", ("GemDamageGold", 1)),
            ["Orphan"] = Group("Orphan", ("GemRangeGold", 1)),
            ["InChest"] = Group("InChest", ("GemTimeEpic", 1)),
        };

        var given = Reached(["Given"], groups, new() { ["Chest"] = "InChest" });

        Assert.Superset(new HashSet<string> { "GemDamageCommon", "GemTimeEpic" }, given);
        Assert.DoesNotContain("GemDamageGold", given);
        Assert.DoesNotContain("GemRangeGold", given);
    }

    // The loot keys that the game itself draws: story levels and chapter steps, grinds and their hard modes, the
    // tower's floors and the ordeal's levels, and what shops and festivals sell for coins the game hands out.
    private static IEnumerable<string> Roots(LootStorage loot)
    {
        var story = Load<StoryMapSetting>(StoryMapSetting.DefaultPath);
        var grinds = Load<GrindsSetting>(GrindsSetting.DefaultPath);
        var shop = Load<ShopSettings>(ShopSettings.DefaultPath);
        var events = Load<GameEventsSetting>(GameEventsSetting.DefaultPath);
        var shelves = shop.Shops.SelectMany(row => row.Categories ?? []).Select(category => category.Trim())
            .Concat(events.Events.Select(row => row.ShopCategory)).ToHashSet();

        return story.Levels.SelectMany(level => new[] { level.FirstLoot, level.DefaultLoot, level.TwoStarsReward, level.ThreeStarsReward })
            .Concat(story.Chapters.SelectMany(chapter => chapter.StepRewards).Select(step => step.RewardKey))
            .Concat(grinds.Grinds.SelectMany(grind => new[] { grind.LootKey, grind.ThreeStarsReward }))
            .Concat(grinds.HardModeSettings.SelectMany(modes => modes.HardModes).Select(mode => mode.RewardKey))
            .Concat(loot.EndlessTowerGroups.Concat(loot.EternalBossGroups).SelectMany(band => band.RewardKeys.Concat(band.ChestKeys)))
            .Concat(shop.ShopItems.Where(item => shelves.Contains(item.Category) && item.Currency != PlayerResourceType.RealCurrency).Select(item => item.Product))
            .Where(key => !string.IsNullOrEmpty(key));
    }

    // Walks groups through their items of some weight, and chest cards into the loot they open to.
    private static HashSet<string> Reached(IEnumerable<string> roots, Dictionary<string, RandomGroup> groups, Dictionary<string, string> chests)
    {
        var seen = new HashSet<string>();
        var open = new Stack<string>(roots);
        while (open.TryPop(out var key))
        {
            if (!seen.Add(key))
                continue;
            if (groups.TryGetValue(key, out var group))
            {
                foreach (var item in group.Items.Where(item => item.Chance.Value > 0 || group.Items.Length == 1))
                    open.Push(item.Key);
            }
            if (chests.TryGetValue(key, out var inside))
                open.Push(inside);
        }
        return seen;
    }

    private static RandomGroup Group(string key, params (string Item, float Weight)[] items) => new()
    {
        Key = key,
        Type = RandomGroupType.One,
        Items = [.. items.Select(item => new RandomGroupItem { Key = item.Item, Chance = new KeyFloat(null, item.Weight) })],
    };

    private static T Load<T>(string path) where T : class => Assert.IsType<T>(Content.Load<T>(path));
}
