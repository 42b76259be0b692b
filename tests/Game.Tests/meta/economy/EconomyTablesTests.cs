/*
 * Feeds small CSV texts to the economy's table parsers and checks what they keep, skip or refuse.
 * The parsers follow one pattern: a row with a key opens an entry, and rows without a key add to
 * the entry above. Most tests parse into a storage of their own and read its settings directly;
 * the last one goes through the RewardsSettings that the base class has installed. Refusals are
 * checked twice, by the false result and by the logged error.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class EconomyTablesTests : EconomyTest
{
    /// <summary>
    /// Wrapping each parser in the same delegate type lets one theory cover them all, and each call
    /// parses into a new storage. The tower loot's callback can be null here because the header is
    /// refused.
    /// </summary>
    public static TheoryData<string, Func<string, bool>> Parsers => new()
    {
        { "loot", text => new LootStorage().ParseLootSettingsFromCsv(text) },
        { "tower loot", text => new LootStorage().ParseLevelBasedLootSettingsFromCsv(text, null) },
        { "boosters", text => new BoostersSettings().LoadBoostersFromCsv(text) },
        { "bonuses", text => new RewardsSettings().LoadNewCardBonusesFromCsv(text) },
        { "mystery boxes", text => new RewardsSettings().LoadMysteryBoxesFromCsv(text) },
        { "mines", text => new MinesStorage().LoadFromCsv(text) },
        { "random boxes", text => new RandomBoxStorage().LoadDataFromCsv(text) },
    };

    [Theory]
    [MemberData(nameof(Parsers))]
    public void A_header_narrower_than_the_table_is_refused(string table, Func<string, bool> parse)
    {
        Assert.False(parse("A,B"), table);
        ExpectError("Wrong format!!! columns count = 2");
    }

    [Fact]
    public void Tables_that_saved_states_depend_on_refuse_a_text_without_rows_and_keep_theirs()
    {
        // Each storage starts with an entry named Kept, so a parser that cleared its settings
        // before refusing the text would be caught.
        var boosters = new BoostersSettings { Settings = [new BoosterSetting { Key = "Kept" }] };
        var rewards = new RewardsSettings { MysteryBoxSettings = [new MysteryBoxSetting { Key = "Kept" }] };
        var mines = new MinesStorage { Settings = [new MineSetting { Key = "Kept" }] };

        Assert.False(boosters.LoadBoostersFromCsv("1,2,3,4,5,6"));
        Assert.False(rewards.LoadMysteryBoxesFromCsv("1,2,3,4"));
        // The header is wide enough and there is a row, but it has no key, so no mine is opened
        // and the error differs from that of a text without rows.
        Assert.False(mines.LoadFromCsv("1,2,3,4,5,6,7,8,9,10,11\n,,,,,SoftCurrency,1,,,,"));

        Assert.Equal(["Kept", "Kept", "Kept"], [boosters.Settings[0].Key, rewards.MysteryBoxSettings[0].Key, mines.Settings[0].Key]);
        ExpectError("has no rows");
        ExpectError("has no mines");
    }

    [Fact]
    public void A_mine_takes_the_resources_rewards_and_markers_of_its_own_rows()
    {
        var storage = new MinesStorage();
        // The Essence row comes before any mine and is dropped. The L2 row has no key and so joins
        // A. B names an unknown resource, which is kept as None and does not fail the table.
        Assert.True(storage.LoadFromCsv("""
            Key,Lifetime,Wait,MinCollect,Condition,Resource,Max,Reward,RewardHours,View,ViewHours
            ,,,,,Essence,9,,,,
            A,8,4,1.5,Cond,SoftCurrency,100,L1,2,V1,0
            ,,,,,,,L2,6,,
            B,1,1,1,,Nonsense,5,,,V2,1
            """));

        var (a, b) = (storage.Settings[0], storage.Settings[1]);
        Assert.Equal((8f, 4f, 1.5f, "Cond"), (a.Lifetime, a.WaitDuration, a.MinCollectTime, a.LaunchCondition));
        Assert.Equal([PlayerResourceType.SoftCurrency], a.ResourceSettings.Select(resource => resource.ResourceType));
        Assert.Equal([("L1", 2f), ("L2", 6f)], a.RewardSettings.Select(reward => (reward.RewardKey, reward.TriggerTime)));
        Assert.Equal((PlayerResourceType.None, 1, 0), (b.ResourceSettings[0].ResourceType, b.ViewSettings.Length, b.RewardSettings.Length));
    }

    [Fact]
    public void A_random_box_row_may_open_a_box_and_carry_its_first_slot()
    {
        var storage = new RandomBoxStorage();
        // The first row has no box to join and is dropped. A's row also carries its first slot,
        // the next adds a second with an empty chance read as 0, and Empty has a ticket but no
        // slot cells, so it gets no slots.
        Assert.True(storage.LoadDataFromCsv("""
            Box,Ticket,Slot,Category,Group,Chance,Comment
            ,,7,Rare,Dropped,1,
            A,,0,Rare,G,0.5,Caption
            ,,0,Guaranteed,H,,
            Empty,RareSpinTicket,,,,,
            """));

        var (a, empty) = (storage.RandomBoxSettings[0], storage.RandomBoxSettings[1]);
        Assert.Equal([(0, RandomBoxCategory.Rare, "G", 0.5f, "Caption"), (0, RandomBoxCategory.Guaranteed, "H", 0f, "")],
            a.Slots.Select(slot => (slot.Index, slot.Category, slot.GroupKey, slot.WinChance, slot.Comment)));
        Assert.Equal((PlayerResourceType.None, PlayerResourceType.RareSpinTicket, 0), (a.TicketType, empty.TicketType, empty.Slots.Length));
    }

    [Fact]
    public void A_short_loot_or_box_row_is_read_with_its_missing_cells_empty_and_a_short_mine_row_is_skipped_with_its_own_rows()
    {
        var loot = new LootStorage();
        Assert.True(loot.ParseLootSettingsFromCsv("""
            Group,Type,Chance,Item,Min,Max,Description
            A,Set,1,SoftCurrency,1,1,
            ,,1,Exp
            ,,1,Exp,2,2,
            B,Set
            ,,1,Gold,3,3,
            C,One,1,Exp,4,4,
            """));
        // A group's own row is also its first item, even one with no key.
        Assert.Equal([("A", 3), ("B", 2), ("C", 1)], loot.RandomGroups.Select(group => (group.Key, group.Items.Length)));

        var mines = new MinesStorage();
        // B is too short and is skipped. Its L2 row goes with it and does not fall through to A,
        // which therefore keeps one reward.
        Assert.True(mines.LoadFromCsv("""
            Key,Lifetime,Wait,MinCollect,Condition,Resource,Max,Reward,RewardHours,View,ViewHours
            A,8,4,1,,SoftCurrency,100,L1,2,V1,0
            B,8
            ,,,,,,,L2,6,,
            C,1,1,1,,Essence,5,,,,
            """));
        Assert.Equal([("A", 1), ("C", 0)], mines.Settings.Select(mine => (mine.Key, mine.RewardSettings.Length)));

        var boxes = new RandomBoxStorage();
        Assert.True(boxes.LoadDataFromCsv("""
            Box,Ticket,Slot,Category,Group,Chance,Comment
            A,,0,Rare,G,0.5,
            ,,1,Rare
            B
            ,,0,Rare,H,1,
            Empty,RareSpinTicket,,,,,
            """));
        Assert.Equal([("A", 2), ("B", 1), ("Empty", 0)], boxes.RandomBoxSettings.Select(box => (box.Key, box.Slots.Length)));
        // The one skipped row is "B,8"; the row that belonged to it adds no message of its own.
        // The four padded rows are ",,1,Exp" and "B,Set" in the loot, ",,1,Rare" and "B" in the
        // boxes.
        Assert.Equal(1, Logged.Count(text => text.StartsWith("Skipped the row at line", StringComparison.Ordinal)));
        Assert.Equal(4, Logged.Count(text => text.Contains("the missing ones read as empty", StringComparison.Ordinal)));
    }

    private static readonly int[] PlayerLevels = [1, 2, 4, 5, 99];

    [Fact]
    public void The_new_card_bonus_follows_the_last_row_the_player_has_reached()
    {
        var card = Cards.CreateCard("TowerAstral", 0)!;

        // The rows start at levels 2, 5 and 10. Level 1 is below them all and gives 0, level 4
        // still uses row 2, and 99 stays on row 10. Each row has the same number in all its
        // columns, so the card's rarity does not affect the result.
        Assert.Equal([0, 2, 2, 3, 4], PlayerLevels.Select(level => RewardsSettings.GetTargetLevelForNewCard(level, card)));
    }
}
