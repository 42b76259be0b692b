/*
 * Checks the life of timed shop offers: how they start, end, recharge, queue for a pop-up, and
 * survive a reload. An offer is started by a direct call, by its key in the profile's registry, or
 * by a trigger action, and the shop item that names it in its AppearanceCondition goes on and off
 * sale with it. Time moves through the shared test clock and takes effect at the next profile
 * update. Offer rows and items come from the tables of the base class, so durations and prices
 * here must agree with those tables.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class OffersTests : ShopTest
{
    [Fact]
    public void A_started_offer_puts_its_item_on_sale_and_its_end_takes_it_off_and_out_of_the_pop_ups()
    {
        var profile = Started(NewProfile());

        profile.Offers.Activate("OfferA");
        Assert.True(profile.Offers.IsActive("OfferA"));
        Assert.Equal(ShopItemStatus.Active, Clean(profile, "Offered"));
        // OfferA's row has a DurationHours of 24, and no time has passed since its activation, so
        // the whole span is left.
        Assert.Equal(TimeSpan.FromHours(24), profile.Offers.GetOffer("OfferA")!.TimeTillDeactivation);
        Assert.Contains(profile.Data.Offers!, state => state.Key == "OfferA");
        Assert.True(profile.Offers.HasNewOffers);

        // The clock stops exactly at the end, which shows that the end itself no longer belongs to
        // the offer: at 24 hours it is already over.
        Clock.Advance(TimeSpan.FromHours(24));
        profile.Update();

        Assert.False(profile.Offers.IsActive("OfferA"));
        Assert.Equal(ShopItemStatus.NotActive, Clean(profile, "Offered"));
        Assert.Null(Item(profile, "Offered").Card);
        // The pop-up would open an item that is no longer on sale.
        Assert.False(profile.Offers.HasNewOffers);
        Assert.DoesNotContain(profile.Data.Offers!, state => state.Key == "OfferA");
    }

    /// <summary>
    /// The registry entry stays in place, so an update finds the offer ended and starts it again. A
    /// purchase breaks the cycle, because the bought item has used up its limit of one.
    /// </summary>
    [Fact]
    public void An_offer_named_by_a_trigger_starts_again_whenever_it_ends_unbought()
    {
        var profile = Started(NewProfile());
        profile.Registry.Add("OfferA", true);

        profile.Update();
        Assert.True(profile.Offers.IsActive("OfferA"));

        // The update comes an hour after the end, yet the new run has its full 24 hours left
        // rather than 23, so a restart counts from the update that makes it.
        Clock.Advance(TimeSpan.FromHours(25));
        profile.Update();
        Assert.True(profile.Offers.IsActive("OfferA"));
        Assert.Equal(TimeSpan.FromHours(24), profile.Offers.GetOffer("OfferA")!.TimeTillDeactivation);

        // Ten is the exact price of the item, enough for one purchase.
        Give(profile, PlayerResourceType.HardCurrency, 10);
        Assert.NotNull(profile.Shop.Buy("Offered", false, 1, true, null));
        profile.Update();
        Assert.False(profile.Offers.IsActive("OfferA"));
        Assert.Equal(ShopItemStatus.Bought, Clean(profile, "Offered"));
    }

    [Fact]
    public void A_trigger_action_of_the_offer_kind_starts_the_offer_and_records_it()
    {
        var triggers = new TriggerSettings();
        Assert.True(triggers.LoadFromCsv("""
            Type,Param,Conditions,ActionType,ActionTarget,ActionTargetType
            WinLevel,Level1_2,,StartAndComplete,OfferA,Offer
            """));
        // The trigger table has to be in place before the profile is created and its
        // TriggerManager used.
        TriggerSettings.Init(triggers);
        var profile = NewProfile();

        Run(profile.TriggerManager.ProcessTrigger(TriggerType.WinLevel, "Level1_2"));

        Assert.True(profile.Offers.IsActive("OfferA"));
        // The action leaves the key in the registry as well, the same entry that restarts an
        // unbought offer in the test above.
        Assert.True(profile.Registry.Contains("OfferA"));
        Assert.Equal(ShopItemStatus.Active, Clean(profile, "Offered"));
    }

    [Fact]
    public void A_rechargeable_offer_bought_early_comes_back_its_recharge_after_the_purchase_with_a_fresh_limit()
    {
        var profile = Started(NewProfile());
        // Twenty pays for two purchases at 10 each, one before the recharge and one after, so the
        // balance ends at 0.
        Give(profile, PlayerResourceType.HardCurrency, 20);
        profile.Offers.Activate("OfferR");

        Clock.Advance(TimeSpan.FromHours(2));
        Assert.NotNull(profile.Shop.Buy("Recharged", false, 1, true, null));
        profile.Update();
        var offer = profile.Offers.GetOffer("OfferR")!;
        Assert.False(offer.Active);
        Assert.True(profile.Data.Offers!.Single(state => state.Key == "OfferR").WaitingRecharge);

        // OfferR runs 24 hours and recharges for 12. It is bought at hour 2, so it is due at hour
        // 14: still off at 13:59 and on again at 14:01. Counted from its planned end, it would not
        // return before hour 36.
        Clock.Advance(TimeSpan.FromHours(12) - TimeSpan.FromMinutes(1));
        profile.Update();
        Assert.False(offer.Active);

        Clock.Advance(TimeSpan.FromMinutes(2));
        profile.Update();
        Assert.True(offer.Active);
        Assert.Equal((ShopItemStatus.Active, 0), (Clean(profile, "Recharged"), Item(profile, "Recharged").PurchaseCount));
        Assert.NotNull(profile.Shop.Buy("Recharged", false, 1, true, null));
        Assert.Equal(0, profile.Resources[PlayerResourceType.HardCurrency]);
    }

    /// <summary>
    /// OfferLogin has RequireNewLogin set, so neither the registry nor a direct activation starts
    /// it in the running session; the reload counts as the new login.
    /// </summary>
    [Fact]
    public void An_offer_that_waits_for_a_login_starts_at_the_next_load_and_an_infinite_one_never_times_out()
    {
        var profile = Started(NewProfile());
        profile.Registry.Add("OfferLogin", true);
        // The table holds the item back until its offer runs.
        Assert.Equal(ShopItemStatus.NotActive, Clean(profile, "Login"));

        profile.Update();
        Assert.False(profile.Offers.IsActive("OfferLogin"));
        profile.Offers.Activate("OfferLogin");
        Assert.False(profile.Offers.IsActive("OfferLogin"));

        var next = Started(Reload(profile));
        Assert.True(next.Offers.IsActive("OfferLogin"));
        Assert.Equal(ShopItemStatus.Active, Clean(next, "Login"));
        // A DurationHours of 0 stands for no end, which is saved as the largest date rather than
        // as a zero duration that would be over at once.
        Assert.Equal(DateTime.MaxValue.ToBinary(), next.Data.Offers!.Single(state => state.Key == "OfferLogin").EndTime);

        Clock.Advance(TimeSpan.FromDays(400));
        next.Update();
        Assert.True(next.Offers.IsActive("OfferLogin"));
        // It pops up at every load while it runs, once in the queue.
        Assert.Equal(["OfferLogin"], Reload(next).Offers.UnseenOfferKeys);
    }

    /// <summary>
    /// The queue keeps duplicates: a second activation of a running offer adds another entry. A
    /// reveal takes the front entry and leaves the later one for the same offer.
    /// </summary>
    [Fact]
    public void Each_activation_queues_the_offer_and_each_reveal_takes_one_entry()
    {
        var profile = NewProfile();

        profile.Offers.Activate("OfferA");
        profile.Offers.Switch("OfferR");
        profile.Offers.Activate("OfferA");
        Assert.Equal(["OfferA", "OfferR", "OfferA"], profile.Offers.UnseenOfferKeys);

        Assert.Equal("OfferA", profile.Offers.GetOfferToReveal()!.Key);
        Assert.True(profile.Offers.IsRevealed("OfferA"));
        Assert.Equal(["OfferR", "OfferA"], profile.Offers.UnseenOfferKeys);

        // OfferR was running since the first switch, so this one turns it off and takes its
        // waiting entry out of the queue.
        profile.Offers.Switch("OfferR");
        Assert.Equal(["OfferA"], profile.Offers.UnseenOfferKeys);
        profile.Offers.Activate("Unknown");
        Assert.False(profile.Offers.IsActive("Unknown"));
    }

    [Fact]
    public void A_saved_offer_without_a_row_is_dropped_and_saved()
    {
        var profile = NewProfile(data => data.Offers = [new OfferState { Key = "Retired", Active = true }]);

        Assert.Empty(profile.Data.Offers!);
        // The raised version shows that dropping the stale state counts as a change to the
        // profile.
        Assert.True(profile.Version > 0);
    }

    [Fact]
    public void A_row_without_a_target_takes_the_previous_offers_key_and_a_short_header_is_refused()
    {
        var settings = new OfferSettings();

        // The first row has neither a target nor a row before it, so it is left out. B takes A's
        // key, not A's own target, which chains it to the offer before it. Empty duration cells
        // are read as -1, which keeps them apart from a written 0.
        Assert.True(settings.LoadFromCsv(OffersCsv.Split('\n')[0] + "\nFirst,,,,,,,,,\nA,Target,,,,,,,,\nB,,,,,,,,,"));
        Assert.Equal(["A:Target:-1:-1", "B:A:-1:-1"], settings.Settings.Select(row => $"{row.Key}:{row.TargetKey}:{row.DurationHours}:{row.RechargeDuration}"));

        Assert.False(settings.LoadFromCsv("Key,TargetKey,Condition\nC,D,"));
        ExpectError("columns count = 3");
        // The refused text leaves the two rows of the earlier load in place.
        Assert.Equal(2, settings.Settings.Length);
    }
}
