/*
 * Checks the player's collection: which deck slot a card takes, how received cards become stacks,
 * shards, whole cards or currency, and what ends up in the saved document. A test usually seeds
 * the saved data through the NewProfile callback, acts through profile.Collection and then looks
 * at the cards, the wallet and profile.Data. Several tests go through Reload to show that the
 * result survives saving. The gem tests replace shared settings with Gems.Init or
 * Configuration.Init and attach a MailManager before adding cards, since refused gems are reported
 * by mail.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class CollectionTests : CardsTest
{
    private static readonly PlayerResourceType Soft = PlayerResourceType.SoftCurrency;

    [Fact]
    public void Decks_grow_with_slot_talents_up_to_their_limits()
    {
        var profile = NewProfile(data => data.Talents = [new() { Key = "TalentTowerSlot", Rank = 2 }]);
        // The tower deck starts at 4 slots and Rank 2 of its talent brings it to 7, while the
        // magic deck keeps its single slot.
        Assert.Equal((7, 1), (profile.Collection.TowerDeckSize, profile.Collection.MagicDeckSize));
        Assert.Equal((4, 1), (NewProfile().Collection.TowerDeckSize, NewProfile().Collection.MagicDeckSize));
    }

    [Fact]
    public void Saved_slots_rebuild_the_decks()
    {
        var profile = NewProfile(data => data.Cards =
        [
            Owned("TowerSentry", 1, slot: 0),
            Owned("TowerFrost", 1, slot: 0),
            Owned("TowerAstral", 1, slot: 9),
            Owned("MagicFireball", 1, slot: 2),
            Owned("RuneDamage", 1, slot: 1),
        ]);
        var collection = profile.Collection;

        // Two towers claim slot 0 and the later row wins, so the frost tower stays.
        Assert.Equal(["TowerFrost"], collection.GetCardsInTowerDeck().Select(card => card.Key));
        // Slot 9 lies outside the tower deck, so the card is kept but its slot is reset to -1.
        Assert.Equal(-1, Find(profile, "TowerAstral").SlotIndex);
        // The magic deck is open for one card only, yet a saved slot 2 is still honoured.
        Assert.Same(Find(profile, "MagicFireball"), collection.GetMagicDeck()[2]);
        // A rune belongs to neither deck, so its saved slot number is left as it was.
        Assert.Equal(1, Find(profile, "RuneDamage").SlotIndex);
        Assert.Null(collection.GetDeck(DeckType.Unknown));
    }

    [Fact]
    public void A_card_goes_to_the_first_free_slot_swaps_with_the_one_it_meets_and_leaves_on_request()
    {
        var profile = NewProfile(data => data.Cards = [Owned("TowerSentry", 1, slot: 0), Owned("TowerFrost", 1, slot: 3), Owned("TowerAstral", 1)]);
        var collection = profile.Collection;
        var (sentry, frost, astral) = (Find(profile, "TowerSentry"), Find(profile, "TowerFrost"), Find(profile, "TowerAstral"));

        Assert.True(collection.AutoSetCardToDeck(astral));
        // Slots 0 and 3 are taken, which makes 1 the first free one. A second call returns false
        // because the card is already in the deck.
        Assert.Equal(1, astral.SlotIndex);
        Assert.False(collection.AutoSetCardToDeck(astral));

        Assert.True(collection.SetCardToDeckSlot(frost, DeckType.Towers, 1));
        // The two cards trade places: frost moves from 3 to 1, and astral, which stood there, gets
        // slot 3.
        Assert.Equal((1, 3), (frost.SlotIndex, astral.SlotIndex));
        Assert.Same(astral, collection.GetTowerDeck()[3]);

        // Takes astral out of the deck first. With no slot of its own to offer in exchange, its
        // move to slot 0 pushes sentry out to -1 instead of swapping.
        Assert.True(collection.ClearDeckSlot(DeckType.Towers, 3));
        Assert.True(collection.SetCardToDeckSlot(astral, DeckType.Towers, 0));
        Assert.Equal((0, -1), (astral.SlotIndex, sentry.SlotIndex));
        // Refused in turn: a slot past the four open ones, a tower in the magic deck, and a card
        // that is not in this collection even though its key is.
        Assert.False(collection.SetCardToDeckSlot(sentry, DeckType.Towers, 4));
        Assert.False(collection.SetCardToDeckSlot(sentry, DeckType.Magic, 0));
        Assert.False(collection.SetCardToDeckSlot(Cards.CreateEntityCard("TowerSentry", 1)!, DeckType.Towers, 2));
        // Clearing a slot that is already empty still succeeds; only an index outside the deck
        // returns false.
        Assert.True(collection.ClearDeckSlot(DeckType.Towers, 2));
        Assert.False(collection.ClearDeckSlot(DeckType.Towers, 4));

        var saved = Reload(profile).Collection;
        // The cards come back in slot order, astral from 0 and frost from 1.
        Assert.Equal(["TowerAstral", "TowerFrost"], saved.GetCardsInTowerDeck().Select(card => card.Key));
    }

    private static readonly string[] ThreeTowers = ["TowerSentry", "TowerFrost", "TowerAstral"];

    [Fact]
    public void A_full_deck_leaves_a_new_card_outside()
    {
        // The position in ThreeTowers doubles as the slot, so the towers start in slots 0 to 2.
        var profile = NewProfile(data => data.Cards = [.. ThreeTowers.Select((key, slot) => Owned(key, 1, slot: slot))]);
        profile.Collection.SetCardToDeckSlot(Find(profile, "TowerSentry"), DeckType.Towers, 3);
        // Pays for the assembly of the fireball below, which would otherwise stay at level 0.
        Give(profile, Soft, 100);

        profile.Collection.AddShards("TowerSentry", 0);
        var frost = profile.Collection.AddShards("MagicFireball", 25)!;

        // The card returned is the fireball. Its 25 shards make it level 1, and it takes slot 0 of
        // the magic deck, since the towers occupy only their own.
        Assert.Equal((1, 0), (frost.Level, frost.SlotIndex));
    }

    [Fact]
    public void Resource_cards_fill_the_wallet_and_are_not_kept()
    {
        var profile = NewProfile();

        profile.Collection.AddCard(Cards.CreateCard("SoftCurrency", 300)!);

        // A currency card is turned into a wallet balance, so no card row is left behind.
        Assert.Equal(300, profile.Resources[Soft]);
        Assert.Empty(profile.Collection);
    }

    [Fact]
    public void Shards_make_a_new_card_that_assembles_once_they_suffice_and_the_price_is_held()
    {
        var profile = NewProfile();
        profile.Collection.AddCard(Cards.CreateCard("TowerSentry", 24)!);
        var sentry = Find(profile, "TowerSentry");
        Assert.Equal((0, 24, CardStatus.IsDirty | CardStatus.IsNew | CardStatus.NotSeen), (sentry.Level, sentry.Progress, sentry.CardStatus));

        profile.Collection.AddCard(Cards.CreateCard("TowerSentry", 6)!);
        // 30 shards are enough, but the wallet is empty, so the card waits at level 0 and keeps
        // them all.
        Assert.Equal((0, 30), (sentry.Level, sentry.Progress));

        Give(profile, Soft, 100);
        profile.Collection.AddCard(Cards.CreateCard("TowerSentry", 1)!);
        // The next shard triggers assembly, since the price is now covered: 31 - 25 = 6 shards
        // remain, the 100 coins are spent and the card goes into the first deck slot.
        Assert.Equal((1, 1, 6, 0, 0), (sentry.Level, sentry.EvolutionLevel, sentry.Progress, sentry.SlotIndex, profile.Resources[Soft]));
        Assert.Single(profile.Collection);
    }

    [Fact]
    public void A_stackable_card_piles_up_and_other_cards_are_kept_apart()
    {
        var profile = NewProfile(data => data.Cards = [new() { Key = "BoosterCoins", Amount = 3 }]);

        profile.Collection.AddCard(Cards.CreateCard("BoosterCoins", 2)!);
        profile.Collection.AddCard(Cards.CreateCard("RuneDamage", 1)!);
        profile.Collection.AddCard(Cards.CreateCard("RuneDamage", 1)!);
        profile.Collection.AddCard(Cards.CreateCard("CreepGoblin", 1)!);

        // A rune has no shards: each one received is a whole card of its own, at the first level.
        Assert.Equal([("BoosterCoins", 5, 0), ("RuneDamage", 0, 1), ("RuneDamage", 0, 1)], profile.Collection.Select(card => (card.Key, card.Amount, card.Level)));
        Assert.All(profile.Collection.Where(card => card.Key == "RuneDamage"), rune => Assert.True(rune.Assembled && rune.EvolutionLevel == 1));
        Assert.Equal((CardStatus)0xE0000, Find(profile, "BoosterCoins").CardStatus);
        Assert.Equal(3, profile.Data.Cards!.Count);
    }

    [Fact]
    public void A_rune_from_loot_is_kept_whole_and_one_that_comes_with_a_level_keeps_it()
    {
        var profile = NewProfile();
        var loot = profile.LootManager.GenerateLoot(1, "RuneDamage", 4, random: null)!;
        Assert.Equal([("RuneDamage", 4, 0)], loot.Select(card => (card.Key, card.Amount, card.Level)));

        profile.Collection.AddCard(loot[0]);
        profile.Collection.AddCard(Cards.CreateEntityCard("RuneDamage", 3)!);

        // An amount of 4 still gives a single rune, raised to level 1, while the one that arrives
        // at level 3 keeps it.
        Assert.Equal([(1, 1), (3, 1)], profile.Collection.Select(card => (card.Level, card.EvolutionLevel)));
        // The collection changes its own card, not the one handed in, so the loot still shows its
        // amount.
        Assert.Equal(4, loot[0].Amount);
        // What is levelled but has no shards can neither level up nor evolve short of its top level.
        var rune = Find(profile, "RuneDamage");
        // Even with a cap of 99 and the shard check switched off, a rune cannot level up, and it
        // can neither evolve nor be fused.
        Assert.False(Cards.CanLevelUp(rune, 99, false) || Cards.CanEvolve(rune, true) || Cards.CanFuse(rune));
        Assert.Equal((1, 1), (Reload(profile).Collection.First().Level, Reload(profile).Collection.First().EvolutionLevel));
    }

    [Fact]
    public void Gems_that_cannot_be_made_for_another_reason_are_paid_for_as_well_not_lost()
    {
        // Common gems lose their upgrade table, so none of them can be made.
        var settings = NewCardsSettings();
        // Only a Legendary row is supplied, which leaves common gems without the table they need.
        // Gems.Init has to install it before any gem is added.
        Assert.True(settings.ParseGemCardUpgradesFromCsv("Rarity,P0,U0,F0,P1,U1,F1,P2,U2,F2,P3,U3,F3,P4,U4,F4\nLegendary,10,50,2,30,100,6,60,200,12,100,400,20,150,800,30"));
        Gems.Init(settings);
        var profile = NewProfile();
        profile.MailManager = new MailManager(profile.Data, () => null, [new GemsTransformationMessageProcessor(() => null)]);

        profile.Collection.AddCard(Cards.CreateCard("GemDamageCommon", 3)!);

        Assert.Empty(profile.GemCards.GemCards);
        // All three gems are paid for at 40 each.
        Assert.Equal(120, profile.Resources[Soft]);
        ExpectError("has no upgrade table");
    }

    [Fact]
    public void Gems_the_inventory_refuses_are_paid_for_at_once_at_their_unit_price()
    {
        // With the limit at 0 the first gem still enters and the other two are refused, so 2 * 40
        // = 80 is paid.
        Configuration.Init(new ConfigurationSetting { Ints = [new("Gems/AmountMax", 0)] });
        var profile = NewProfile();
        profile.MailManager = new MailManager(profile.Data, () => null, [new GemsTransformationMessageProcessor(() => null)]);

        profile.Collection.AddCard(Cards.CreateCard("GemDamageCommon", 3)!);

        Assert.Single(profile.GemCards.GemCards);
        Assert.Equal(80, profile.Resources[Soft]);
        // The money is already in the wallet while the message is still pending: the mail carries
        // one line that sums up the two refused gems.
        var line = Assert.Single(((GemsTransformationMessage)Assert.Single(profile.MailManager.GetPendingMessages())).Compensations);
        Assert.Equal(("GemDamageCommon", 2, Soft, 80), (line.Key, line.Amount, line.Compensation.Type, line.Compensation.Value));
        Assert.Equal(80, Reload(profile).Resources[Soft]);
    }

    [Fact]
    public void A_saved_card_the_catalogue_lost_is_left_alone_and_gems_find_their_hosts()
    {
        var profile = NewProfile(data =>
        {
            // Only gem 5 exists, so of the saved ids 5, -1 and 9 just the first resolves to a gem.
            // The empty slot and the unknown id both read as null, and the array keeps its length.
            data.Gems = [new() { Id = 5, Key = "GemDamageCommon" }];
            data.Cards = [new() { Key = "TowerGone", Amount = 1 }, Owned("TowerSentry", 1, gems: [5, -1, 9])];
        });

        Assert.Equal(["TowerSentry"], profile.Collection.Select(card => card.Key));
        var sentry = Find(profile, "TowerSentry");
        Assert.Equal([5, null, null], sentry.GetGems()!.Select(gem => gem?.Id));
        Assert.Equal("TowerSentry", profile.GemCards.GemById[5].HostCardKey);
        // A gem set in a card is not counted in the inventory groups.
        Assert.DoesNotContain(profile.GemCards.Groups, group => group.Count > 0);
        // The row with the unknown key gives no card in the collection but stays in the document,
        // so saving does not erase what the player owned.
        Assert.Equal(["TowerGone", "TowerSentry"], Reload(profile).Data.Cards!.Select(row => row.Key));
    }

    [Fact]
    public void Looking_at_a_card_clears_its_new_marks()
    {
        var profile = NewProfile(data => data.Cards = [new() { Key = "RuneDamage", Amount = 1, Status = CardStatus.NotSeen | CardStatus.IsNew }]);
        var rune = Find(profile, "RuneDamage");

        profile.Collection.CardShown(rune);
        // Both marks are cleared, and the dirty flag is set because the card changed.
        Assert.Equal(CardStatus.IsDirty, rune.CardStatus);
        var version = profile.Version;
        profile.Collection.CardShown(rune);
        // Showing it again changes nothing, so the profile version must not move.
        Assert.Equal(version, profile.Version);
    }

    [Fact]
    public void A_removed_card_leaves_the_document_and_its_deck()
    {
        var profile = NewProfile(data => data.Cards = [Owned("TowerSentry", 1, slot: 0)]);
        var sentry = Find(profile, "TowerSentry");

        Assert.True(profile.Collection.RemoveCard(sentry));
        // The card is no longer in the collection, so a second removal reports false.
        Assert.False(profile.Collection.RemoveCard(sentry));

        Assert.Empty(profile.Data.Cards!);
        // The deck holds its own reference to the card, so removal has to empty the slot as well
        // as delete the saved row.
        Assert.Null(profile.Collection.GetTowerDeck()[0]);
    }
}
