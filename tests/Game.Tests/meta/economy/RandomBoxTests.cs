/*
 * Tests the boxes that a player spins for cards: how the table is read, how slots are filled, how
 * spins are paid and how won cards wait for a claim. A spin marks the won slots and puts their
 * cards aside in the saved box state, and a separate claim pays them out. Ordinary slots carry the
 * Guaranteed category and are won one per spin, while the Rare ones go by their chance. Tests set
 * the spins directly in the state or give tickets, then spin through one helper.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class RandomBoxTests : EconomyTest
{
    // Three ordinary slots share a group of two cards; a spin wins one of the two Rare slots for sure.
    private const string BoxesCsv = """
        Box,Ticket,Slot,Category,Group,Chance,Comment
        ,,9,Guaranteed,LootCoins,0,
        Wheel,CommonSpinTicket,0,Guaranteed,LootShards,0,
        ,,1,Guaranteed,LootShards,0,
        ,,2,Guaranteed,LootShards,0,
        ,,3,Rare,LootTwo,1,
        ,,4,Rare,LootTwo,1,
        OnlyRare,,0,Rare,LootCoins,1,
        """;

    public RandomBoxTests()
    {
        var storage = new RandomBoxStorage();
        Assert.True(storage.LoadDataFromCsv(BoxesCsv));
        RandomBoxSettings.Init(storage);
    }

    /// <summary>
    /// Both indexes start at -1, so a -1 afterwards means that no slot of that kind was won.
    /// </summary>
    private static bool Spin(RandomBox box, RandomBoxManager gacha, out int ordinary, out int rare)
    {
        (ordinary, rare) = (-1, -1);
        return gacha.SpinToWonRandomItem(box, ref ordinary, ref rare);
    }

    [Fact]
    public void The_table_gives_each_box_its_own_slots()
    {
        var settings = RandomBoxSettings.GetRandomBoxSettings();

        // A row with an empty box name continues the box above it. The first row, slot 9, has no
        // box above and is dropped.
        Assert.Equal(["Wheel", "OnlyRare"], settings.Select(box => box.Key));
        Assert.Equal([0, 1, 2, 3, 4], settings[0].Slots.Select(slot => slot.Index));
        // An empty ticket cell means that the box takes no tickets.
        Assert.Equal(PlayerResourceType.None, settings[1].TicketType);
        // Keys are matched with their case.
        Assert.Null(RandomBoxSettings.GetRandomBoxSetting("wheel"));
        Assert.False(new RandomBoxStorage().LoadDataFromCsv(""));
        ExpectError("columns count = 0");
    }

    [Fact]
    public void A_new_player_gets_every_box_filled_even_from_a_group_with_fewer_cards_than_slots()
    {
        var profile = NewProfile();
        var wheel = profile.Gacha.GetRandomBox("Wheel")!;

        Assert.Equal(5, wheel.CurrentSlots.Count);
        // Three slots draw from a group of two cards, so both cards appear and one of them
        // repeats.
        Assert.Equal(2, wheel.CurrentSlots.Take(3).Select(item => item.Key).Distinct().Count());
        Assert.All(wheel.State.ActiveItems!, item => Assert.True(item.IsActive));
        // A box without ordinary slots is filled again at once, and a later fill is not marked.
        Assert.All(profile.Gacha.GetRandomBox("OnlyRare")!.State.ActiveItems!, item => Assert.False(item.IsActive));
    }

    [Fact]
    public void Tickets_pay_before_bought_spins_and_an_unpaid_spin_does_nothing()
    {
        var profile = NewProfile();
        var gacha = profile.Gacha;
        var wheel = gacha.GetRandomBox("Wheel")!;
        // Two tickets and one bought spin pay for three spins: the tickets go first and leave the
        // bought spin for the third. The fourth has nothing to pay with.
        Give(profile, PlayerResourceType.CommonSpinTicket, 2);
        wheel.State.Spins = 1;

        Assert.True(Spin(wheel, gacha, out _, out _));
        Assert.True(Spin(wheel, gacha, out _, out _));
        Assert.Equal((0, 1), (profile.Resources[PlayerResourceType.CommonSpinTicket], wheel.Spins));
        Assert.True(Spin(wheel, gacha, out _, out _));
        Assert.Equal(0, wheel.Spins);

        var unclaimed = gacha.CountUnclaimedItems(wheel);
        Assert.False(Spin(wheel, gacha, out var ordinary, out var rare));
        // The refused spin leaves the indexes and the waiting cards as they were.
        Assert.Equal((-1, -1, unclaimed), (ordinary, rare, gacha.CountUnclaimedItems(wheel)));
    }

    [Fact]
    public void A_spin_wins_one_ordinary_slot_and_perhaps_a_rare_one_and_the_cards_are_claimed_once()
    {
        var profile = NewProfile();
        var wheel = profile.Gacha.GetRandomBox("Wheel")!;
        wheel.State.Spins = 1;

        Assert.True(Spin(wheel, profile.Gacha, out var ordinary, out var rare));
        Assert.InRange(ordinary, 0, 2);
        Assert.InRange(rare, 3, 4);
        // Which ordinary card is won is random, so its key is noted now for the comparison after
        // the claim.
        var won = wheel.CurrentSlots.Single(item => item.Index == ordinary);

        var reloaded = Reload(profile);
        var again = reloaded.Gacha.GetRandomBox("Wheel")!;
        // One ordinary and one rare card wait, and the restart does not lose them.
        Assert.Equal(2, reloaded.Gacha.CountUnclaimedItems(again));
        var cards = reloaded.Gacha.ClaimWonItems(again, 10000);

        // A LootShards card comes with 3 pieces, and both rare slots hold LootTwo, which gives 2
        // CommonDust.
        Assert.Equal($"{won.Key}:3 CommonDust:2", Describe(cards));
        Assert.Equal(2, reloaded.Resources[PlayerResourceType.CommonDust]);
        Assert.Empty(Reload(reloaded).Gacha.ClaimWonItems(Reload(reloaded).Gacha.GetRandomBox("Wheel")!, 10000));
    }

    [Fact]
    public void Once_the_last_rare_slot_is_won_the_next_spin_fills_the_whole_box_anew_and_keeps_what_waits()
    {
        var profile = NewProfile();
        var wheel = profile.Gacha.GetRandomBox("Wheel")!;
        wheel.State.Spins = 3;

        Spin(wheel, profile.Gacha, out _, out _);
        Spin(wheel, profile.Gacha, out _, out _);
        // Two spins take two of the three ordinary slots and both rare ones.
        Assert.Equal((1, 0), (profile.Gacha.CountUnwonActiveItems(wheel, RandomBoxCategory.Guaranteed), profile.Gacha.CountUnwonActiveItems(wheel, RandomBoxCategory.Rare)));
        Spin(wheel, profile.Gacha, out _, out _);

        // The third spin first fills the box to 3 and 2 and then wins one of each. Cards won
        // before the fill still wait, so three spins leave 6.
        Assert.Equal((2, 1), (profile.Gacha.CountUnwonActiveItems(wheel, RandomBoxCategory.Guaranteed), profile.Gacha.CountUnwonActiveItems(wheel, RandomBoxCategory.Rare)));
        Assert.Equal(6, profile.Gacha.CountUnclaimedItems(wheel));
    }

    [Fact]
    public void A_box_of_rare_slots_alone_is_filled_before_every_spin_and_wins_one_at_most()
    {
        var profile = NewProfile();
        var box = profile.Gacha.GetRandomBox("OnlyRare")!;
        box.State.Spins = 2;

        Spin(box, profile.Gacha, out var ordinary, out var rare);
        Spin(box, profile.Gacha, out _, out _);

        Assert.Equal((-1, 0), (ordinary, rare));
        // The one slot was won twice, so the box was filled between the spins.
        Assert.Equal(2, profile.Gacha.CountUnclaimedItems(box));
    }

    [Fact]
    public void A_saved_box_that_left_the_table_waits_for_the_next_claim_to_go()
    {
        // A saved box without settings is reported but kept at load, and the boxes of the table
        // are added behind it.
        var profile = NewProfile(data => data.RandomBoxes = [new RandomBoxState { Key = "Old", ActiveItems = [], Rewards = [] }]);
        ExpectError("Missing settings for random box of type Old");
        Assert.Equal(["Old", "Wheel", "OnlyRare"], profile.Data.RandomBoxes!.Select(state => state.Key));

        // Claiming from another box, even with nothing won there, is what clears the old state
        // away.
        profile.Gacha.ClaimWonItems(profile.Gacha.GetRandomBox("Wheel")!, 10000);

        Assert.Equal(["Wheel", "OnlyRare"], profile.Data.RandomBoxes!.Select(state => state.Key));
    }
}
