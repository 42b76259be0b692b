/*
 * Covers the player's wallet: reading and writing amounts, paying prices, listing the held amounts
 * as cards, and the dust kind for a rarity. Amounts live in the saved profile data, and a real
 * change raises the version of both wallet and profile. Tests therefore compare versions, the
 * saved list and a reloaded profile.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class ResourcesTests : CardsTest
{
    private static readonly PlayerResourceType Soft = PlayerResourceType.SoftCurrency;

    [Fact]
    public void An_amount_changes_only_when_it_differs_and_each_change_is_saved()
    {
        var profile = NewProfile();
        var wallet = profile.Resources;
        var start = (wallet.Version, profile.Version);

        // Reading a kind that was never set gives 0 and adds no entry. Writing 0 does add one, yet
        // counts as no change.
        Assert.Equal(0, wallet[PlayerResourceType.Essence]);
        Assert.Empty(profile.Data.Resources!);
        wallet[Soft] = 0;
        Assert.Single(profile.Data.Resources!);
        Assert.Equal(start, (wallet.Version, profile.Version));

        wallet[Soft] = 100;
        wallet[Soft] = 100;
        wallet[Soft] = 30;
        // Three writes but two changes, since the second 100 equals the first.
        Assert.Equal((start.Item1 + 2, start.Item2 + 2), (wallet.Version, profile.Version));
        Assert.Equal(30, Reload(profile).Resources[Soft]);
    }

    [Fact]
    public void A_checked_payment_counts_entries_of_one_kind_together()
    {
        var profile = NewProfile();
        Give(profile, Soft, 100);
        // Each entry fits into 100 alone, but together they ask for 120. A check entry by entry
        // would let this pass.
        PlayerResource[] twice = [new(Soft, 60), new(Soft, 60)];

        Assert.False(profile.Resources.IsEnough(twice));
        Assert.False(profile.Resources.TryConsumeResources(twice, checkEnough: true));
        Assert.Equal(100, profile.Resources[Soft]);
        Assert.True(profile.Resources.IsEnough([new(Soft, 60), new(Soft, 40)]));
        Assert.True(profile.Resources.IsEnough(null));
        Assert.True(profile.Resources.IsEnough([]));
    }

    [Fact]
    public void An_unchecked_payment_may_leave_a_debt()
    {
        var profile = NewProfile();
        Give(profile, Soft, 10);

        Assert.True(profile.Resources.TryConsumeResources([new(Soft, 25), new(PlayerResourceType.Essence, 1)], checkEnough: false));

        // 10 - 25 and 0 - 1: without the check the amounts go below zero. A null price is met even
        // in debt.
        Assert.Equal((-15, -1), (profile.Resources[Soft], profile.Resources[PlayerResourceType.Essence]));
        Assert.True(profile.Resources.TryConsumeResources(null, checkEnough: true));
    }

    [Fact]
    public void Resource_cards_mirror_the_amounts_held()
    {
        var profile = NewProfile(data => data.Resources = [new(Soft, 5), new(Soft, 9), new(PlayerResourceType.Exp, 3)]);

        // Of two saved entries of one kind the later one counts; the earlier stays in the data
        // with its 5, as the last check shows.
        Assert.Equal(9, profile.Resources[Soft]);
        profile.Resources[PlayerResourceType.Essence] = 4;
        profile.Resources[PlayerResourceType.CommonDust] = 0;

        // Exp has no card in these tables, and a kind at 0 is not listed.
        Assert.Equal([("SoftCurrency", 9), ("Essence", 4)], profile.Resources.GetResourceCards().Select(card => (card.Key, card.Amount)));
        Assert.Equal(5, profile.Data.Resources![0].Value);
    }

    [Fact]
    public void Dust_goes_with_rarity()
    {
        Assert.Equal([PlayerResourceType.CommonDust, PlayerResourceType.GoldDust, PlayerResourceType.None],
            new[] { Rarity.Common, Rarity.Gold, Rarity._Count }.Select(PlayerResourceTypeHelper.GetDustForRarity));
    }
}
