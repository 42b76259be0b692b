/*
 * Follows loot from a table's text to the cards drawn, the preview shown to the player and the
 * rewards of the level types. Most tests install a small table with LoadLoot, then call Draw or
 * GenerateLootPreview on the shared Loot manager, which reads the static LootSettings at the time
 * of the call. Draws use a seeded Random so that results can be written out or predicted. The last
 * tests cover level bands and the rewards of story, grind, endless tower and eternal boss levels.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class LootTests : EconomyTest
{
    /// <summary>
    /// A derived class's initialiser runs before its base constructor, so this profile is made
    /// before LoadEconomyTables runs for the test. The tables a draw uses are those installed when
    /// it is made.
    /// </summary>
    private PlayerLootManager Loot { get; } = NewProfile().LootManager;

    /// <summary>
    /// A new Random for each call makes a draw depend on its arguments and the tables, not on
    /// earlier draws.
    /// </summary>
    private string Draw(string key, float coefficient = 1, int seed = 7, int level = 1) =>
        Describe(Loot.GenerateLoot(level, key, coefficient, new Random(seed)));

    [Fact]
    public void A_group_starts_at_its_keyed_row_and_rows_before_any_group_are_skipped()
    {
        // The HardCurrency row precedes any group and is dropped; the Essence row has no key and
        // belongs to the first Coins.
        LoadLoot("""
            Group,Type,Chance,Item,AmountMin,AmountMax,Description
            ,,1,HardCurrency,1,1,
            Coins,Set,1,SoftCurrency,3,3,
            ,,1,Essence,2,2,
            Coins,Set,1,RareDust,1,1,
            """);

        // The later group of one key replaces the earlier.
        Assert.Equal("RareDust:1", Draw("Coins"));
        Assert.Single(LootSettings.GetRandomGroups(), group => group.Key == "Coins");
    }

    [Theory]
    [InlineData("2.5", 1, 2.5f)]
    [InlineData("Luck*0.5", 1, 1f)]
    [InlineData("Luck*0.5", 2, 2f)]
    [InlineData("Luck", 1, 2f)]
    [InlineData("Luck*", 2, 4f)]
    [InlineData("", 1, 0f)]
    public void A_chance_cell_weighs_its_number_times_its_series_at_the_loot_level(string cell, int level, float weight)
    {
        // Luck is 2 at level 1 and 4 from level 2, so "Luck*0.5" weighs 1 and then 2. A missing
        // number after the star counts as 1, so "Luck*" at level 2 weighs 4.
        LoadLoot($"""
            Group,Type,Chance,Item,AmountMin,AmountMax,Description
            G,Set,{cell},SoftCurrency,1,1,SoftCurrency
            ,,1,Essence,1,1,Essence
            """);
        var rows = new List<CardLootPreview>();

        Loot.GenerateLootPreview(level, "G", rows, 1);

        // An empty cell weighs 0, and the fallback accepts either a row with chance 0 or no row at
        // all.
        Assert.Equal(weight, rows.FirstOrDefault(row => row.Key == "SoftCurrency")?.Chance ?? 0);
    }

    [Fact]
    public void Weights_decide_a_pick_but_a_lone_item_is_taken_whatever_its_weight()
    {
        // Lone has one item, taken in spite of its weight of 0. Zeros has two and no weight to
        // choose by, so it gives nothing, while in Sure the whole weight lies on Essence.
        LoadLoot("""
            Group,Type,Chance,Item,AmountMin,AmountMax,Description
            Lone,One,0,SoftCurrency,1,1,
            Zeros,One,0,SoftCurrency,1,1,
            ,,0,Essence,1,1,
            Sure,One,0,SoftCurrency,1,1,
            ,,1,Essence,1,1,
            """);

        Assert.Equal("SoftCurrency:1", Draw("Lone"));
        Assert.Equal("", Draw("Zeros"));
        Assert.Equal("Essence:1", Draw("Sure"));
    }

    [Fact]
    public void A_set_rolls_every_item_in_order_and_a_certain_item_still_uses_a_number()
    {
        // In a Set each chance is its own roll: 2 is certain, 0 cannot happen and 0.5 is a coin
        // toss.
        LoadLoot("""
            Group,Type,Chance,Item,AmountMin,AmountMax,Description
            G,Set,2,SoftCurrency,1,1,
            ,,0,HardCurrency,1,1,
            ,,0.5,Essence,1,1,
            """);

        for (var seed = 0; seed < 20; seed++)
        {
            var numbers = new Random(seed);
            // The discarded number is the one the certain SoftCurrency uses. The next already
            // decides Essence, so the item with chance 0 and the fixed amounts take none in
            // between. A change in how many numbers are drawn would alter the loot of kept seeds.
            numbers.NextDouble();
            var expected = numbers.NextDouble() < 0.5 ? "SoftCurrency:1 Essence:1" : "SoftCurrency:1";
            Assert.Equal(expected, Draw("G", seed: seed));
        }
    }

    [Fact]
    public void A_subset_picks_once_by_key_and_as_often_as_the_item_that_names_it_says()
    {
        // Drawn by its own key, the subset picks once. As an item of Twice its amount of 2 means
        // two picks, which stay separate cards because TowerFrost does not stack.
        LoadLoot("""
            Group,Type,Chance,Item,AmountMin,AmountMax,Description
            Picks,Subset,1,TowerFrost,4,4,
            Twice,One,1,Picks,2,2,
            Never,One,1,Picks,0,1,
            """);

        Assert.Equal("TowerFrost:4", Draw("Picks"));
        Assert.Equal("TowerFrost:4 TowerFrost:4", Draw("Twice"));
        Assert.Equal("", Draw("Never"));
    }

    [Fact]
    public void Stackable_cards_merge_and_others_stay_apart_and_amounts_round_to_even()
    {
        LoadLoot("""
            Group,Type,Chance,Item,AmountMin,AmountMax,Description
            G,Set,1,SoftCurrency,2,2,
            ,,1,TowerFrost,1,1,
            ,,1,SoftCurrency,3,3,
            ,,1,TowerFrost,1,1,
            """);

        // The two SoftCurrency rows merge into 2 + 3 = 5 at the place of the first.
        Assert.Equal("SoftCurrency:5 TowerFrost:1 TowerFrost:1", Draw("G"));
        // A card's key works without a group and stands for one card, multiplied by the
        // coefficient: 0.4 rounds to 0 and gives null, 2.5 rounds to 2 and 3.5 to 4. An unknown
        // key or a coefficient of 0 also gives null.
        Assert.Null(Loot.GenerateLoot(1, "SoftCurrency", 0.4f, null));
        Assert.Equal("SoftCurrency:2", Draw("SoftCurrency", 2.5f));
        Assert.Equal("SoftCurrency:4", Draw("SoftCurrency", 3.5f));
        Assert.Null(Loot.GenerateLoot(1, "Nothing", 1, null));
        Assert.Null(Loot.GenerateLoot(1, "G", 0, null));
    }

    [Fact]
    public void A_kept_seed_draws_the_same_cards_again()
    {
        LoadLoot("""
            Group,Type,Chance,Item,AmountMin,AmountMax,Description
            G,Set,0.5,SoftCurrency,1,100,
            ,,0.5,HardCurrency,1,100,
            ,,0.5,Essence,1,100,
            """);

        var draws = Enumerable.Range(0, 10).Select(seed => Draw("G", seed: seed)).ToList();

        Assert.Equal(draws, Enumerable.Range(0, 10).Select(seed => Draw("G", seed: seed)));
        // Guards against a draw that ignores its seed, which would pass the comparison above with
        // ten equal results.
        Assert.True(draws.Distinct().Count() > 3);
    }

    [Fact]
    public void A_group_that_leads_back_to_itself_gives_nothing_for_that_item_instead_of_overflowing()
    {
        // Self and Ring loop through the Item column, directly and by way of Round. Told loops
        // through its Description, the column that previews follow, so its loop is met in the
        // preview.
        LoadLoot("""
            Group,Type,Chance,Item,AmountMin,AmountMax,Description
            Self,Set,1,Self,1,1,Self
            ,,1,SoftCurrency,1,1,SoftCurrency
            Ring,Set,1,Round,1,1,Round
            ,,1,Essence,1,1,Essence
            Round,Set,1,Ring,1,1,Ring
            ,,1,HardCurrency,1,1,HardCurrency
            Told,Set,1,SoftCurrency,1,1,Told
            """);
        var rows = new List<CardLootPreview>();

        Assert.Equal("SoftCurrency:1", Draw("Self"));
        // Ring enters Round, whose way back to Ring gives nothing, so Round adds HardCurrency;
        // then Ring goes on to its own Essence.
        Assert.Equal("HardCurrency:1 Essence:1", Draw("Ring"));
        Loot.GenerateLootPreview(1, ["Self", "Ring", "Told"], rows, 1);

        Assert.Equal("SoftCurrency HardCurrency Essence", string.Join(" ", rows.Select(row => row.Key)));
        ExpectError("leads back to itself");
    }

    [Fact]
    public void A_preview_gives_ranges_and_the_product_of_the_weights_on_the_way()
    {
        LoadLoot("""
            Group,Type,Chance,Item,AmountMin,AmountMax,Description
            Outer,One,0.5,Inner,2,3,Inner
            ,,0.5,SoftCurrency,10,20,SoftCurrency
            ,,1,Essence,1,1,
            Inner,One,0.2,SoftCurrency,1,2,SoftCurrency
            ,,0.8,TowerFrost,1,1,TowerFrost
            """);
        var rows = new List<CardLootPreview>();

        Loot.GenerateLootPreview(1, "Outer", rows, 1);

        // Inner is given 2 to 3 times, so its SoftCurrency is 2 to 6, and with the direct 10 to 20
        // the row reads 12-26. The chances are 0.5 * 0.2 = 0.1 and 0.5 * 0.8 = 0.4; the merged row
        // keeps the 0.1 of the first path and does not add the direct one. Essence has no
        // description and is left out.
        Assert.Equal(
            "SoftCurrency 12-26 0.1; TowerFrost 2-3 0.4",
            string.Join("; ", rows.Select(row => $"{row.Key} {row.AmountMin}-{row.AmountMax} {row.Chance:0.##}")));
    }

    [Fact]
    public void A_preview_of_a_group_that_gives_one_item_shares_its_chance_out_by_weight_and_a_set_keeps_each_certain()
    {
        LoadLoot("""
            Group,Type,Chance,Item,AmountMin,AmountMax,Description
            First,Set,1,SoftCurrency,100,100,SoftCurrency
            ,,1,Shards,1,1,Shards
            Shards,One,1,TowerFrost,3,5,TowerFrost
            ,,1,TowerSentry,3,5,TowerSentry
            ,,2,MagicFireball,3,5,MagicFireball
            """);
        var rows = new List<CardLootPreview>();

        Loot.GenerateLootPreview(1, "First", rows, 1);

        // The weights in Shards add up to 4, so its items get 1/4, 1/4 and 2/4. First is a Set, so
        // its items do not share and SoftCurrency keeps 1.
        Assert.Equal("SoftCurrency 1; TowerFrost 0.25; TowerSentry 0.25; MagicFireball 0.5",
            string.Join("; ", rows.Select(row => $"{row.Key} {row.Chance:0.##}")));
    }

    [Fact]
    public void Level_bands_answer_in_a_cycle_counted_from_level_one()
    {
        var storage = new LootStorage();
        // A row without a level joins the band above, and the first such row, with no band yet, is
        // dropped. The callback decides which list of the storage receives the bands.
        Assert.True(storage.ParseLevelBasedLootSettingsFromCsv("""
            Level,Chest,Reward
            ,X,Skipped
            1,C1,R1
            10,C10a,R10a
            ,C10b,R10b
            ,C10c,R10c
            20,C20,R20
            """, bands => storage.EndlessTowerGroups = bands));
        LootSettings.Init(storage);

        // A band ends one level before the next begins, and the last is open upwards.
        Assert.Equal([(1, 9), (10, 19), (20, int.MaxValue)], storage.EndlessTowerGroups.Select(band => (band.LvlMin, band.LvlMax)));
        Assert.Equal(("R1", "C1"), LootSettings.GetEndlessTowerRewardKey(9));
        // Three rewards take turns: level 10 gets the first and level 13 is back at it. Counted
        // from level one, level 10 is nine steps on, a multiple of three, and so starts at R10a.
        Assert.Equal(["R10a", "R10b", "R10c", "R10a"], Enumerable.Range(10, 4).Select(level => LootSettings.GetEndlessTowerRewardKey(level).RewardKey));
        Assert.Equal("R20", LootSettings.GetEndlessTowerRewardKey(1000).RewardKey);
        // Level 0 lies below the first band and gives a pair of nulls, not an exception.
        Assert.Equal((null, null), LootSettings.GetEndlessTowerRewardKey(0));
    }

    [Fact]
    public void A_story_level_gives_its_first_and_star_loot_once_and_its_default_loot_after()
    {
        var level = new StoryLevelLoot(MapLevelType.StoryNormal, 1, 1, 3, "LootStory", "LootFirst", "LootTwo", "LootThree");

        // Three added stars bring the loot of both the second and the third star, whereas the
        // single star added below brings LootThree alone.
        Assert.Equal("HardCurrency:5 CommonDust:2 RareDust:3", Describe(Loot.GenerateReward(level, starsAdded: 3)));
        Assert.Equal("SoftCurrency:50 Exp:20", Describe(Loot.GenerateReward(level with { WinsCount = 2 }, starsAdded: 0)));
        Assert.Equal("SoftCurrency:50 Exp:20 RareDust:3", Describe(Loot.GenerateReward(level with { WinsCount = 2 }, starsAdded: 1)));
        // Without a win there is no reward, even if stars are passed.
        Assert.Empty(Loot.GenerateReward(level with { WinsCount = 0 }, 3));
        // The briefing asks with no stars added, so the star loot never shows there.
        Assert.Equal(["HardCurrency"], Loot.GenerateRewardPreview(level with { WinsCount = 0 }, 0).Select(row => row.Key));
    }

    [Fact]
    public void Game_event_drops_join_the_reward_with_their_coefficient()
    {
        Loot.AdditionalDrops = type => type == MapLevelType.GrindNormal ? [new KeyFloat("LootCoins", 2)] : [];
        var grind = new GrindLevelLoot(MapLevelType.GrindNormal, 1, "TowerFrost", 4, "LootTwo", 1.5f, "CommonKey", 1, 2, "LootThree");

        // The coefficient 1.5 turns 2 CommonDust into 3, and the event's LootCoins is multiplied
        // by both: 10 * 2 * 1.5 = 30. RareDust stays at 3.
        Assert.Equal("CommonDust:3 TowerFrost:4 CommonKey:2 RareDust:3 SoftCurrency:30", Describe(Loot.GenerateGrindLevelReward(grind, 3, -1)));
        // GrindHard gets no event drops from the delegate, and with 2 in place of 3 the LootThree
        // part is missing as well.
        Assert.Equal("CommonDust:3 TowerFrost:4 CommonKey:2", Describe(Loot.GenerateGrindLevelReward(grind with { LevelType = MapLevelType.GrindHard }, 2, -1)));
    }

    [Fact]
    public void The_endless_tower_and_the_eternal_boss_open_the_chest_of_their_level()
    {
        var storage = new LootStorage();
        // Both rewards belong to the band that starts at level 1, so the tower levels take them in
        // turn. Each parse fills its own list of the one storage through its callback.
        storage.ParseLevelBasedLootSettingsFromCsv("Level,Chest,Reward\n1,,ChestSmall\n,,LootTwo", bands => storage.EndlessTowerGroups = bands);
        storage.ParseLevelBasedLootSettingsFromCsv("Level,Chest,Reward\n1,,LootThree", bands => storage.EternalBossGroups = bands);
        LootSettings.Init(storage);
        var profile = NewProfile();
        // The level's own loot keys are null, so what comes out can be put down to the tower's
        // chest.
        var grind = new GrindLevelLoot(MapLevelType.EndlessTower, 1, null, 0, null, 1, null, 0, 0, null);

        // With no tower level stored the first chest opens: ChestSmall is a loot box card that
        // leads to LootCoins. Setting the level to 2 moves on to LootTwo.
        Assert.Equal("SoftCurrency:10", Describe(profile.LootManager.GenerateEndlessTowerLevelReward(grind, 3)));
        profile.DynamicVariables.SetFloat(DynamicVariablesManager.EndlessTowerLevel, 2);
        Assert.Equal("CommonDust:2", Describe(profile.LootManager.GenerateEndlessTowerLevelReward(grind, 3)));
        // The second argument multiplies the loot, 3 * 2 = 6. Level 0 is below the first band and
        // gives an empty list.
        Assert.Equal("RareDust:6", Describe(profile.LootManager.GenerateEternalBossReward(1, 2)));
        Assert.Empty(profile.LootManager.GenerateEternalBossReward(0, 2));
    }
}
