/*
 * Checks how XP boosters start, wait, pay out and end, through a profile's BoostersManager and
 * LootManager over the tables of EconomyTest. The tests move the test clock or spend the budget,
 * then compare the active boosters, the saved states in profile.Data and the experience granted.
 * Running out of time or budget takes effect at the next Update, so that call must come before an
 * assertion that a booster has ended.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class BoostersTests : EconomyTest
{
    /// <summary>
    /// An active state gets the largest possible end time, so here it can end through its budget
    /// and not through the clock. Progress is the spent share of that budget: 0.9 of 1000 leaves
    /// 100.
    /// </summary>
    private static BoosterState Saved(string key, bool active, float progress = 0) =>
        new() { Key = key, Active = active, Progress = progress, EndTime = active ? DateTime.MaxValue.ToBinary() : 0 };

    [Fact]
    public void A_timed_booster_ends_at_the_first_update_after_its_hours()
    {
        var profile = NewProfile();
        var boosters = profile.BoostersManager;

        Assert.True(boosters.TryActivate("BoosterXp", out _));
        var booster = boosters.ActiveBoosters[BoosterType.XP];
        Assert.Equal(TimeSpan.FromHours(24), booster.TimeLeft);

        Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(1));
        boosters.Update();
        Assert.True(boosters.IsAnyActive(BoosterType.XP));
        Clock.Advance(TimeSpan.FromSeconds(1));
        boosters.Update();

        Assert.False(boosters.IsAnyActive(BoosterType.XP));
        Assert.False(boosters.HasBooster("BoosterXp"));
        Assert.Empty(profile.Data.Boosters!);
    }

    [Fact]
    public void A_booster_without_hours_ends_only_when_its_budget_is_spent()
    {
        var boosters = NewProfile().BoostersManager;
        boosters.TryActivate("BoosterXpLasting", out _);
        var booster = boosters.GetActiveBooster<IXpBooster>(BoosterType.XP)!;
        Assert.Equal(DateTime.MaxValue.ToBinary(), booster.EndDate);

        Clock.Advance(TimeSpan.FromDays(400));
        boosters.Update();
        // The params are "2,100", so 60 experience earns 60 more. The second call would earn 60
        // again but is cut to the 40 left.
        Assert.Equal(60, booster.GetAdditionalExperience(60, consume: true));
        Assert.Equal(40, booster.GetAdditionalExperience(60, consume: true));
        // Spending the last of the budget does not remove the booster; the Update that follows
        // does.
        Assert.True(boosters.IsAnyActive(BoosterType.XP));
        boosters.Update();

        Assert.False(boosters.IsAnyActive(BoosterType.XP));
    }

    [Fact]
    public void A_second_booster_of_a_type_waits_inactive_and_is_used_later()
    {
        var profile = NewProfile();
        var boosters = profile.BoostersManager;
        boosters.TryActivate("BoosterXp", out _);

        Assert.False(boosters.TryActivate("BoosterXpLasting", out var error));
        Assert.Equal("SingleBoosterRequirement", error);
        // The refused call still adds a saved state, hence two.
        Assert.Equal(2, profile.Data.Boosters!.Count);

        boosters.Deactivate("BoosterXp");
        Assert.True(boosters.TryActivate("BoosterXpLasting", out _));
        Assert.Equal(["BoosterXpLasting"], boosters.Select(booster => booster.Key));
    }

    [Fact]
    public void At_load_only_saved_active_boosters_become_active_and_one_per_type()
    {
        var waiting = NewProfile(data => data.Boosters = [Saved("BoosterXpLasting", active: false)]);
        Assert.False(waiting.BoostersManager.IsAnyActive(BoosterType.XP));
        Assert.True(waiting.BoostersManager.TryActivate("BoosterXp", out _));

        // Saved order decides: the first active state of a type wins, the second is switched to
        // inactive with an error, and Gone, which has no row in BoostersCsv, is dropped from the
        // saved list.
        var twice = NewProfile(data => data.Boosters = [Saved("BoosterXpLasting", true), Saved("BoosterXp", true), Saved("Gone", true)]);

        Assert.Equal("BoosterXpLasting", twice.BoostersManager.ActiveBoosters[BoosterType.XP].Key);
        Assert.Equal([true, false], twice.Data.Boosters!.Select(state => state.Active));
        ExpectError("Only one booster of a type can be active. BoosterXpLasting is already active");
    }

    [Fact]
    public void The_bonus_stops_at_the_budget_and_is_saved_with_the_profile()
    {
        var profile = NewProfile(data => data.Boosters = [Saved("BoosterXp", true, progress: 0.9f)]);
        var loot = new List<Card> { Cards.CreateCard("SoftCurrency", 5)!, Cards.CreateCard("Exp", 300)! };

        profile.LootManager.AddXpBoosterBonus(loot);

        // At 1.5 the bonus on 300 would be 150, but 100 is left of the 1000, so a separate Exp:100
        // card is appended.
        Assert.Equal("SoftCurrency:5 Exp:300 Exp:100", Describe(loot));
        var reloaded = Reload(profile);
        reloaded.BoostersManager.Update();
        Assert.False(reloaded.BoostersManager.IsAnyActive(BoosterType.XP));
    }

    [Fact]
    public void Without_experience_in_the_loot_the_booster_is_left_alone()
    {
        var profile = NewProfile();
        profile.BoostersManager.TryActivate("BoosterXp", out _);
        var loot = new List<Card> { Cards.CreateCard("SoftCurrency", 5)! };

        profile.LootManager.AddXpBoosterBonus(loot);
        var booster = profile.BoostersManager.GetActiveBooster<IXpBooster>(BoosterType.XP)!;

        Assert.Equal("SoftCurrency:5", Describe(loot));
        Assert.Equal(0, booster.UsedXp);
        // Asking without consuming works out 300 * 0.5 = 150 and leaves UsedXp at 0.
        Assert.Equal(150, booster.GetAdditionalExperience(300, consume: false));
        Assert.Equal(0, booster.UsedXp);
    }
}
