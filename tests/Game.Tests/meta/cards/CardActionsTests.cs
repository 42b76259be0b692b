/*
 * Exercises the player's card actions on the profile: assembling, levelling, evolving, fusing, and
 * setting or ejecting gems. Each test builds a profile from chosen card and gem states, hands out
 * exact resources and then compares levels, shards and balances after the call. A refused action
 * returns null or false, and the tests check that it leaves the compared values as they were.
 * Several amounts sit one below and then exactly on a price, which pins both the price and the
 * boundary.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class CardActionsTests : CardsTest
{
    private static readonly PlayerResourceType Soft = PlayerResourceType.SoftCurrency;

    [Fact]
    public void Assembly_takes_the_shards_and_the_price_or_nothing()
    {
        var profile = NewProfile(data => data.Cards = [Owned("TowerSentry", level: 0, evolution: 0, progress: 30)]);
        var sentry = Find(profile, "TowerSentry");
        Give(profile, Soft, 99);
        var told = new List<(string, int)>();
        profile.CardAssembled += (card, coins) => told.Add((card.Key, coins));

        // The shards suffice but 99 coins are one short of the price, so nothing may be taken, the
        // shards included.
        Assert.Null(profile.AssembleCard(sentry));
        Assert.Equal((0, 30, 99), (sentry.Level, sentry.Progress, profile.Resources[Soft]));

        Give(profile, Soft, 100);
        Assert.Same(sentry, profile.AssembleCard(sentry));
        Assert.Equal([("TowerSentry", 100)], told);
        // Assembly takes 25 of the 30 shards and all 100 coins, leaving 5 and 0. The card comes
        // out at level 1, evolution 1, and in slot 0.
        Assert.Equal((1, 1, 5, 0, 0), (sentry.Level, sentry.EvolutionLevel, sentry.Progress, profile.Resources[Soft], sentry.SlotIndex));
        Assert.Null(profile.AssembleCard(sentry));
        Assert.Contains(Logged, line => line.Contains("CardAssembled"));
    }

    [Fact]
    public void A_level_up_is_refused_whole_when_one_resource_is_short()
    {
        var profile = NewProfile(data => data.Cards = [Owned("TowerAstral", level: 1, progress: 10)]);
        var astral = Find(profile, "TowerAstral");
        Give(profile, Soft, 100);
        Give(profile, PlayerResourceType.RareDust, 19);
        // The version is kept so that the refused call can be shown not to have touched the
        // profile at all, beyond the balances staying equal.
        var version = profile.Version;

        Assert.Null(profile.LevelUpCard(astral));
        Assert.Equal((1, 10, 100, 19, version), (astral.Level, astral.Progress, profile.Resources[Soft], profile.Resources[PlayerResourceType.RareDust], profile.Version));

        Give(profile, PlayerResourceType.RareDust, 20);
        Assert.Same(astral, profile.LevelUpCard(astral));
        // Shards, coins and dust are each spent to zero, so the price of level 2 is exactly 10,
        // 100 and 20.
        Assert.Equal((2, 0, 0, 0), (astral.Level, astral.Progress, profile.Resources[Soft], profile.Resources[PlayerResourceType.RareDust]));
    }

    [Fact]
    public void The_top_of_an_evolution_needs_an_evolution_before_the_next_level()
    {
        var profile = NewProfile(data => data.Cards = [Owned("TowerSentry", level: 3, progress: 10)]);
        var sentry = Find(profile, "TowerSentry");
        Give(profile, Soft, 10_000);

        // Level 3 is the top of the first evolution: plenty of coins and shards do not help until
        // the card evolves.
        Assert.Null(profile.LevelUpCard(sentry));
        Assert.False(profile.CanEvolveCard(sentry));
        Give(profile, PlayerResourceType.Essence, 5);
        Assert.True(profile.CanEvolveCard(sentry));

        Assert.Same(sentry, profile.EvolveCard(sentry));
        // Evolving costs 500 coins and 5 essence and leaves the level at 3; it only raises the
        // ceiling, so level 4 can be bought next.
        Assert.Equal((2, 3, 9500, 0), (sentry.EvolutionLevel, sentry.Level, profile.Resources[Soft], profile.Resources[PlayerResourceType.Essence]));
        Assert.Null(profile.EvolveCard(sentry));
        Assert.Same(sentry, profile.LevelUpCard(sentry));
        Assert.Equal(4, sentry.Level);
    }

    [Fact]
    public void Fusing_turns_dust_into_shards_and_may_assemble()
    {
        var profile = NewProfile(data => data.Cards = [Owned("TowerAstral", level: 0, evolution: 0, progress: 24)]);
        var astral = Find(profile, "TowerAstral");

        Assert.Null(profile.FuseCard(astral, 1));
        Give(profile, PlayerResourceType.RareDust, 1);
        Give(profile, Soft, 100);

        Assert.Same(astral, profile.FuseCard(astral, 1));
        // One dust makes one shard, 24 + 1 = 25, which is enough to assemble; the 100 coins pay
        // for that and the card ends at level 1 with no shards left.
        Assert.Equal((1, 0, 0, 0), (astral.Level, astral.Progress, profile.Resources[PlayerResourceType.RareDust], profile.Resources[Soft]));
        Assert.Null(profile.FuseCard(Cards.CreateCard("RuneDamage", 1)!, 1));
    }

    [Fact]
    public void A_gem_goes_only_into_an_open_slot_of_its_kind()
    {
        var profile = NewProfile(data =>
        {
            data.Gems = [new() { Id = 2, Key = "GemDamageCommon" }];
            data.Cards = [Owned("TowerSentry", level: 4)];
        });
        var (sentry, gem) = (Find(profile, "TowerSentry"), profile.GemCards.GemById[2]);

        // Slot 2 refuses the gem, and slot 1 refuses it while the card is at level 4; raising the
        // card to 5 opens slot 1 without any other change.
        Assert.False(profile.TrySetGem(sentry, 2, gem));
        Assert.False(profile.TrySetGem(sentry, 1, gem));
        var modifiers = sentry.GetModifiers(profile.Talents);
        sentry.Level = 5;
        Assert.True(profile.TrySetGem(sentry, 1, gem));

        Assert.Equal(("TowerSentry", 2), (gem.HostCardKey, sentry.GetGemId(1)));
        // Setting a gem must replace the card's modifiers object, or the card would go on using
        // numbers worked out without the gem.
        Assert.NotSame(modifiers, sentry.GetModifiers(profile.Talents));
        // A gem in a card no longer counts among the loose ones of its group, so the only copy
        // leaves the count at 0.
        Assert.Equal(0, profile.GemCards.GroupsByKey["GemDamageCommon0"].Count);
    }

    [Fact]
    public void A_gem_in_a_card_must_be_ejected_before_it_moves()
    {
        var profile = NewProfile(data =>
        {
            data.Gems = [new() { Id = 2, Key = "GemDamageCommon" }];
            data.Cards = [Owned("TowerSentry", level: 5, gems: [2]), Owned("TowerSentry", level: 5)];
        });
        // Both cards share one key, so they are told apart by their place in the collection
        // instead of by Find.
        var (first, second) = ((Card)profile.Collection.First(), (Card)profile.Collection.Last());

        Assert.False(profile.TrySetGem(second, 0, profile.GemCards.GemById[2]));
        // The gem cannot move even to another slot of the card that holds it; -1 marks a slot that
        // stays empty.
        Assert.False(profile.TrySetGem(first, 1, profile.GemCards.GemById[2]));
        Assert.Equal((2, -1), (first.GetGemId(0), second.GetGemId(0)));
    }

    [Fact]
    public void A_gem_set_over_another_ends_the_other()
    {
        var profile = NewProfile(data =>
        {
            data.Gems = [new() { Id = 2, Key = "GemDamageCommon" }, new() { Id = 3, Key = "GemDamageCommon", Progress = 12 }];
            data.Cards = [Owned("TowerSentry", level: 1, gems: [2])];
        });
        var sentry = Find(profile, "TowerSentry");

        Assert.True(profile.TrySetGem(sentry, 0, profile.GemCards.GemById[3]));

        // The replaced gem 2 is removed from the saved data rather than returned to the player,
        // and the reload proves that it does not come back.
        Assert.Equal([3], profile.Data.Gems!.Select(state => state.Id));
        var again = Reload(profile);
        Assert.Equal([3], again.GemCards.GemCards.Select(gem => gem.Id));
        Assert.DoesNotContain(again.GemCards.Groups, group => group.Count > 0);
    }

    [Theory]
    [InlineData(499, false, 499)]
    [InlineData(500, true, 0)]
    public void Ejecting_a_gem_costs_its_rarity_price(int held, bool ejected, int left)
    {
        var profile = NewProfile(data =>
        {
            data.Gems = [new() { Id = 2, Key = "GemDamageLegendary" }];
            data.Cards = [Owned("TowerSentry", level: 1, gems: [2])];
        });
        var sentry = Find(profile, "TowerSentry");
        Give(profile, Soft, held);

        Assert.Equal(ejected, profile.TryEjectGem(sentry, profile.GemCards.GemById[2]));

        // At 499 coins nothing changes; at 500 the price is paid in full, the slot reads -1 and
        // the gem is loose again but still owned.
        Assert.Equal((left, ejected ? -1 : 2, !ejected), (profile.Resources[Soft], sentry.GetGemId(0), profile.GemCards.GemById[2].IsInCard));
    }

    [Fact]
    public void A_slot_whose_gem_is_gone_is_emptied_for_nothing()
    {
        // The slot names gem 7 but the profile holds no such gem, as a save could after losing
        // one.
        var profile = NewProfile(data => data.Cards = [Owned("TowerSentry", level: 1, gems: [7])]);
        var sentry = Find(profile, "TowerSentry");

        // No coins are handed out, yet the first call succeeds because there is no gem to pay for;
        // the second finds the slot already empty and returns false.
        Assert.True(profile.TryEjectGem(sentry, 0));
        Assert.False(profile.TryEjectGem(sentry, 0));
        Assert.Equal(-1, sentry.GetGemId(0));
    }

    [Fact]
    public void Cards_that_are_not_the_collections_take_no_action()
    {
        var profile = NewProfile();
        // The key matches a real tower, but this instance is not in the collection, and that alone
        // must make each action refuse it.
        var stranger = new BattleCard(EntityKey.TowerSentry);
        Assert.Null(profile.AssembleCard(stranger));
        Assert.Null(profile.LevelUpCard(stranger));
        Assert.False(profile.TryEjectGem(stranger, 0));
    }
}
