/*
 * Checks the gem rules without any window: how progress becomes a grade, which id a new gem gets,
 * what happens to rows that cannot be loaded, and what a fuse costs and gives. The first test
 * builds a lone gem with NewGem; the others load gem rows through NewProfile and act on the
 * profile's gem manager, then compare coins, ids, groups and saved rows. SetGemLimit writes the
 * gem limit into the static configuration, so it has to run before the creation it is meant to
 * govern.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class GemsTests : CardsTest
{
    private static readonly PlayerResourceType Soft = PlayerResourceType.SoftCurrency;

    /// <summary>
    /// Values on both sides of the thresholds 10 and 30, then 60 and 999, which both stay at the
    /// top grade, 2.
    /// </summary>
    private static readonly int[] Progresses = [0, 9, 10, 29, 30, 60, 999];

    [Fact]
    public void A_gems_grade_follows_its_progress_and_ends_at_the_top()
    {
        var upgrades = Gems.GetUpgradeProgress(Rarity.Common)!;

        Assert.Equal([0, 0, 1, 1, 2, 2, 2], Progresses.Select(upgrades.CalculateGrade));
        var gem = NewGem(progress: 15);
        Assert.Equal((1, 2, "GemDamageCommon1", 3, 10), (gem.Grade, gem.GradeMax, gem.EntityStorageKey, gem.FusePoints, gem.UsagePrice));
        // Grade 1 runs from 10 to 30 points, so a progress of 15 is 15 - 10 = 5 points into a
        // grade that is 30 - 10 = 20 long.
        Assert.Equal((5, 10, 20, 30), (upgrades.GetGradeProgress(gem), upgrades.GetGradeProgressMin(gem), gem.GradeRelProgressMax(1), gem.CurrentGradeProgressMax()));
        // A grade past the last one is read as the last: 9 gives the length of grade 2, 60 - 30 =
        // 30.
        Assert.Equal((30, 5), (gem.GradeRelProgressMax(9), gem.GradeRelProgress(1, 15)));

        gem.Progress = 3;
        Assert.Equal(0, gem.Grade);
        // A clone shares its progress with the gem it came from, but each object holds its own
        // grade. Writing 40 through the copy therefore shows in gem.Progress, while gem.Grade
        // stays 0 and only the copy moves to 2.
        var copy = (GemCard)gem.Clone();
        copy.Progress = 40;
        Assert.Equal((40, 0, 2), (gem.Progress, gem.Grade, copy.Grade));
    }

    private static readonly int[] TwoGems = [0, 1];

    [Fact]
    public void New_gems_take_the_next_free_id_and_stop_above_the_limit()
    {
        // Creation is refused once the gems already held outnumber the limit, not when they equal
        // it. Two gems against a limit of 1 are refused; with a limit of 0 the first gem still
        // goes in and the second does not.
        SetGemLimit(1);
        var profile = NewProfile(data => data.Gems = [new() { Id = 5, Key = "GemDamageCommon" }, new() { Id = 9, Key = "GemDamageCommon" }]);
        var gems = profile.GemCards;

        Assert.Equal(GemCardsManager.ErrorCode.GemsLimit, gems.CreateGem(Cards.CreateCard("GemDamageCommon", 1)!).Error);
        SetGemLimit(0);
        var none = NewProfile().GemCards;
        Assert.Equal(GemCardsManager.ErrorCode.None, none.CreateGem(Cards.CreateCard("GemDamageCommon", 1)!).Error);
        Assert.Equal(GemCardsManager.ErrorCode.GemsLimit, none.CreateGem(Cards.CreateCard("GemDamageCommon", 1)!).Error);
        SetGemLimit(200);
        var fresh = NewProfile().GemCards;
        // Select is lazy, so the two gems are made while Assert.Equal reads the sequence. Ids in
        // an empty pouch begin at 2.
        Assert.Equal([2, 3], TwoGems.Select(_ => fresh.CreateGem(Cards.CreateCard("GemRangeCommon", 1)!).Gem!.Id));
        Assert.Equal((null, GemCardsManager.ErrorCode.Other), fresh.CreateGem(Cards.CreateCard("TowerSentry", 1)!));
        ExpectError("Trying to make gem from non-gem card");

        var loaded = NewProfile(data => data.Gems = [new() { Id = 5, Key = "GemDamageCommon" }, new() { Id = 9, Key = "GemDamageCommon" }]);
        // The next id is the highest one held plus one, so the gap between 5 and 9 is not filled.
        Assert.Equal(10, loaded.GemCards.CreateGem(Cards.CreateCard("GemDamageCommon", 1)!).Gem!.Id);
        var high = NewProfile(data => data.Gems = [new() { Id = 1_000_001, Key = "GemDamageCommon" }, new() { Id = 1_000_002, Key = "GemRangeCommon" }]);
        Assert.Equal(1_000_003, high.GemCards.CreateGem(Cards.CreateCard("GemDamageCommon", 1)!).Gem!.Id);
    }

    [Fact]
    public void A_damaged_gem_row_is_skipped_and_kept()
    {
        // The second row repeats id 4 and the third names a card without settings. Neither becomes
        // a gem, yet both stay in the saved data.
        var profile = NewProfile(data => data.Gems =
        [
            new() { Id = 4, Key = "GemDamageCommon" },
            new() { Id = 4, Key = "GemRangeCommon", Progress = 12 },
            new() { Id = 6, Key = "GemGone" },
        ]);

        Assert.Equal(["GemDamageCommon"], profile.GemCards.GemCards.Select(gem => gem.Key));
        Assert.Equal(3, Reload(profile).Data.Gems!.Count);
        // The skipped row with id 6 still counts for the next id, so a new gem cannot collide with
        // it.
        Assert.Equal(7, profile.GemCards.CreateGem(Cards.CreateCard("GemDamageCommon", 1)!).Gem!.Id);
        Assert.Contains(Logged, line => line.Contains("GemGone"));
    }

    [Fact]
    public void Fusing_pays_the_donors_price_and_gives_its_points()
    {
        var profile = NewProfile(data => data.Gems =
        [
            new() { Id = 2, Key = "GemDamageCommon", Progress = 30 },
            new() { Id = 3, Key = "GemDamageCommon" },
            new() { Id = 4, Key = "GemDamageCommon" },
        ]);
        var gems = profile.GemCards;
        var (donor, target) = (gems.GemById[2], gems.GemById[3]);
        // Give sets the balance rather than adding to it: 19 here and 20 below leave exactly 0
        // after a price of 20. The donor has 30 points, so it is of grade 2, costs 20 and gives 6.
        Give(profile, Soft, 19);

        Assert.False(gems.TryFuseGem(donor, target));
        Assert.Equal((19, 0, 3), (profile.Resources[Soft], target.Progress, gems.GemCards.Count));
        Assert.Equal(2, gems.GroupsByKey["GemDamageCommon0"].Count);

        Give(profile, Soft, 20);
        Assert.True(gems.TryFuseGem(donor, target));
        Assert.Equal((0, 6, 0), (profile.Resources[Soft], target.Progress, target.Grade));
        // The target is still of grade 0, but with 6 points it is no longer untouched and leaves
        // the stack, which keeps only gem 4.
        Assert.Equal(1, gems.GroupsByKey["GemDamageCommon0"].Count);
        Assert.Equal([3, 4], profile.Data.Gems!.Select(state => state.Id));
        Assert.False(gems.TryFuseGem(target, target));
    }

    [Fact]
    public void A_group_outlives_its_last_gem()
    {
        var profile = NewProfile(data => data.Gems = [new() { Id = 2, Key = "GemRangeCommon" }, new() { Id = 3, Key = "GemRangeCommon" }]);
        var gems = profile.GemCards;
        Give(profile, Soft, 5);

        Assert.True(gems.TryFuseGem(gems.GemById[2], gems.GemById[3]));

        // Both gems have left the stack: the donor is used up and the target has gained a point.
        // The empty group stays registered, so callers must expect a count of 0 and a null first
        // card.
        Assert.Equal(0, gems.GroupsByKey["GemRangeCommon0"].Count);
        Assert.Single(gems.Groups, group => group.Key == "GemRangeCommon");
        Assert.Null(gems.GetFirstGroupCard(gems.GroupsByKey["GemRangeCommon0"]));
    }

    [Fact]
    public void A_donor_in_a_card_is_ejected_for_its_price_first()
    {
        var profile = NewProfile(data =>
        {
            data.Gems = [new() { Id = 2, Key = "GemDamageCommon" }, new() { Id = 3, Key = "GemDamageCommon" }];
            data.Cards = [Owned("TowerSentry", level: 1, gems: [2])];
        });
        var gems = profile.GemCards;
        // Ejecting costs 50 and the fuse 5. With 54 coins the ejection goes through and the fuse
        // fails, and the ejection is not undone: 4 coins remain and the slot holds -1.
        Give(profile, Soft, 54);

        Assert.Equal("TowerSentry", gems.GemById[2].HostCardKey);
        Assert.False(gems.TryFuseGem(gems.GemById[2], gems.GemById[3]));
        Assert.Equal((4, -1), (profile.Resources[Soft], Find(profile, "TowerSentry").GetGemId(0)));
        Assert.False(gems.GemById[2].IsInCard);

        Give(profile, Soft, 5);
        Assert.True(gems.TryFuseGem(gems.GemById[2], gems.GemById[3]));
        Assert.Equal(0, profile.Resources[Soft]);
    }

    private static void SetGemLimit(int limit) => Configuration.Init(new ConfigurationSetting { Ints = [new("Gems/AmountMax", limit)] });

    private static GemCard NewGem(int progress) =>
        new(new GemCardState { Id = 1, Key = "GemDamageCommon", Progress = progress }, null, Gems.GetUpgradeProgress(Rarity.Common)!, Cards.GetCardSetting("GemDamageCommon")!);
}
