/*
 * Plays the random box window through its whole round: spins paid with tickets or stored spins,
 * the light show over the cards, the handing out of won cards and the buying of more spins. The
 * constructor loads one box and its shop items, and the tests set the box's state directly before
 * Open, so that the window starts from known numbers. Frames are then run by hand, which lets the
 * length of the show be measured and interrupted.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

/// <summary>
/// A box of three ordinary slots and two Rare ones whose chance is certain, so that every spin wins one of each, with
/// two shop items of its spins.
/// </summary>
public sealed class RandomBoxWindowTests : ShopWindowsTest
{
    /// <summary>
    /// The rows that leave Box and Ticket blank belong to the Wheel above them, which gives five
    /// slots: 0 to 2 guaranteed, 3 and 4 rare.
    /// </summary>
    private const string BoxesCsv = """
        Box,Ticket,Slot,Category,Group,Chance,Comment
        Wheel,CommonSpinTicket,0,Guaranteed,LootShards,0,
        ,,1,Guaranteed,LootCoins,0,
        ,,2,Guaranteed,LootTwo,0,
        ,,3,Rare,LootThree,1,Jackpot
        ,,4,Rare,LootThree,1,
        """;

    /// <summary>
    /// The blank first line makes the text start with a line break, so the first item gets a row of
    /// its own when this is appended to ItemsCsv.
    /// </summary>
    private const string SpinItems = """

        WheelSpin1,Spins,,False,0,CommonKey,1,0,HardCurrency,10,,,0,0,,,False,Standard
        WheelSpin3,Spins,,False,0,CommonKey,3,0,HardCurrency,25,,,0,0,,,False,Standard
        """;

    public RandomBoxWindowTests()
    {
        var storage = new RandomBoxStorage();
        Assert.True(storage.LoadDataFromCsv(BoxesCsv));
        RandomBoxSettings.Init(storage);
        LoadShop(ItemsCsv + SpinItems);
        // The base constructor has already started a player, but with the earlier tables; this one
        // replaces it and knows the box and the spin items.
        StartPlayer();
    }

    private RandomBox Box => Profile.Gacha.GetRandomBox("Wheel")!;

    private RandomBoxWindow Open()
    {
        var window = RandomBoxWindowHelper.ShowRandomBox(Windows, null, Box)!;
        RunFrames();
        return window;
    }

    [Fact]
    public void Held_tickets_take_the_spin_buttons_place_and_lock_the_buy_buttons_and_a_spin_spends_a_ticket_first()
    {
        Box.State.Spins = 2;
        Give(Profile, PlayerResourceType.CommonSpinTicket, 1);
        var window = Open();

        Assert.Equal(["1", "3"], window.BuySpinButtons.Select(button => button.Tree().OfType<Label>().First(label => label.Name == "Title").Text));
        Assert.True(window.UseTicketButton.Active);
        Assert.False(window.SpinButton.Active);
        Assert.Equal("x1", window.TicketsCounter.Text);
        Assert.All(window.BuySpinButtons, button => Assert.False(button.Interactable));

        window.Spin();
        // Two seconds outlast the show, which takes about 1.32 seconds for five cards.
        RunSeconds(2);

        Assert.Equal(0, Profile.Resources[PlayerResourceType.CommonSpinTicket]);
        // The two stored spins are untouched because the ticket paid; with no ticket left, the
        // spin button returns and the buy buttons unlock.
        Assert.Equal(2, Box.Spins);
        Assert.True(window.SpinButton.Active);
        Assert.Equal("(2)", window.SpinsCounter.Text);
        Assert.All(window.BuySpinButtons, button => Assert.True(button.Interactable));
        Assert.Equal("(2)", window.ClaimCounter.Text);
        Assert.Equal(2, window.GuaranteedViews.Concat(window.ChanceViews).Count(view => view.Used));
    }

    [Fact]
    public void A_spin_lights_each_unwon_card_in_turn_lingers_on_the_won_ones_and_ends_with_a_pause()
    {
        Box.State.Spins = 2;
        var window = Open();
        Assert.Equal("Jackpot", window.ChanceViews[0].SlotComment!.Text);

        window.Spin();
        var frames = 0;
        // The show's length is taken from the number of frames until IsSpinning drops, so the
        // ranges below allow three frames either way.
        while (window.IsSpinning)
        {
            RunFrames();
            frames++;
        }

        // 0.13 at the start, 0.13 for each of five cards, 0.12 more on the two won, 0.3 at the end.
        Assert.InRange(frames * FrameSeconds, 1.32f - 3 * FrameSeconds, 1.32f + 3 * FrameSeconds);
        Assert.Equal(2, window.GuaranteedViews.Concat(window.ChanceViews).Sum(view => view.WonFlashes));
        Assert.All(window.GuaranteedViews.Concat(window.ChanceViews), view => Assert.False(view.SpinEffect!.State));
        Assert.Null(BlockWindowHelper.GetBlock(Windows));

        // Cards won before are passed over: three lit this time, not five.
        window.Spin();
        frames = 0;
        while (window.IsSpinning)
        {
            RunFrames();
            frames++;
        }

        // Two cards are already won, so the sum is 0.13 + 3 × 0.13 + 0.24 + 0.3 = 1.06 seconds.
        Assert.InRange(frames * FrameSeconds, 0.13f + 3 * 0.13f + 0.24f + 0.3f - 3 * FrameSeconds, 0.13f + 3 * 0.13f + 0.24f + 0.3f + 3 * FrameSeconds);
    }

    [Fact]
    public void A_tap_on_the_cover_ends_the_show_at_once_and_still_puts_every_light_out()
    {
        Box.State.Spins = 1;
        var window = Open();
        window.Spin();
        RunFrames(3);

        // The cover is the block window that lies over the screen during the show; three frames
        // in, the click has to cut the show short.
        BlockWindowHelper.GetBlock(Windows)!.RaiseClick();
        RunFrames(3);

        Assert.False(window.IsSpinning);
        Assert.All(window.GuaranteedViews.Concat(window.ChanceViews), view => Assert.False(view.SpinEffect!.State));
        // Cutting the show short loses nothing: the guaranteed card and the rare one are both
        // waiting to be claimed.
        Assert.Equal(2, Profile.Gacha.CountUnclaimedItems(Box));
    }

    [Fact]
    public void More_than_fifty_waiting_cards_are_handed_out_after_a_spin_by_themselves()
    {
        Box.State.Spins = 1;
        // Fifty cards are waiting beforehand and the spin adds two, so 52 passes the limit without
        // any click on a claim button.
        Box.State.Rewards = [.. Enumerable.Range(0, 50).Select(_ => new RandomBoxRewardState { CardKey = "CommonDust", Amount = 1 })];
        var window = Open();

        window.Spin();
        RunSeconds(2);

        Assert.NotNull(LootWindowHelper.GetLoot(Windows));
        Assert.Equal(0, Profile.Gacha.CountUnclaimedItems(Box));
        Assert.True(Profile.Resources[PlayerResourceType.CommonDust] >= 50);
        Assert.False(window.IsSpinning);
    }

    [Fact]
    public void The_close_button_hands_out_the_waiting_cards_first_and_leaves_once_their_window_has_gone()
    {
        Box.State.Spins = 1;
        var window = Open();
        window.Spin();
        RunSeconds(2);

        window.ShowRewardAndClose();
        RunFrames();
        // The first close request just opens the loot window; the box window stays until that one
        // is closed.
        Assert.True(window.Shown);
        var loot = LootWindowHelper.GetLoot(Windows)!;
        loot.Close();
        RunFrames(2);

        Assert.False(window.Shown);
        Assert.Equal(0, Profile.Gacha.CountUnclaimedItems(Box));
    }

    [Fact]
    public void With_nothing_waiting_the_close_button_leaves_at_once()
    {
        // The new player has no spins and no waiting rewards, so there is no loot window to wait
        // for.
        var window = Open();
        window.ShowRewardAndClose();
        RunFrames();
        Assert.False(window.Shown);
    }

    [Fact]
    public void Buying_spins_stores_them_and_a_short_wallet_offers_the_shop()
    {
        Give(Profile, PlayerResourceType.HardCurrency, 30);
        var window = Open();

        window.BuySpin(Box, "WheelSpin3");
        RunFrames();
        // WheelSpin3 costs 25 of the 30 crystals and stores three spins, which leaves 5.
        Assert.Equal((3, 5), (Box.Spins, Profile.Resources[PlayerResourceType.HardCurrency]));
        Assert.Equal("(3)", window.SpinsCounter.Text);

        // The 5 crystals left do not cover the price of 10, so the spins stay at three, a message
        // comes up and the failed purchase is logged.
        window.BuySpin(Box, "WheelSpin1");
        RunFrames();
        Assert.Equal(3, Box.Spins);
        Assert.NotNull(Message);
        ExpectError("No reward received for key WheelSpin1");
    }

    [Fact]
    public void A_box_the_player_does_not_have_logs_and_steps_back()
    {
        // An unknown key still yields a window object, but it has to be gone again after the next
        // frame.
        var window = RandomBoxWindowHelper.ShowRandomBox(Windows, null, "Nowhere");
        RunFrames();

        Assert.False(window!.Shown);
        ExpectError("No random box with key Nowhere found");
    }
}
