/*
 * Checks when the badge over a town building is shown: for an affordable talent, for a new grind,
 * and not for a boss that is still recharging. Each test opens a player with some levels won,
 * starts the town, changes the profile or taps a building, and runs a few frames before it reads
 * the badge.
 */
namespace RirazOvuviru.Tests.Meta.Campaign.City;

public sealed class CityBadgeTests : CityTest
{
    /// <summary>
    /// The holder being active isn't enough: one of its direct children must be an active image.
    /// Images deeper in the tree don't count.
    /// </summary>
    private static bool Lit(Element badgeHolder) => badgeHolder.Active && badgeHolder.Tree().OfType<Image>().Any(part => part.Active && part.Parent == badgeHolder);

    [Fact]
    public void A_talent_become_affordable_lights_the_talents_building_until_it_is_bought()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        // The wins above may have paid soft currency, so it is set to zero to begin with no talent
        // affordable.
        profile.Resources[PlayerResourceType.SoftCurrency] = 0;
        var city = StartInCity();
        var badge = city.GetBuildingUI(CityBuildingKey.Talents)!.Badge;
        RunFrames(2);
        Assert.False(Lit(badge));

        profile.Resources[PlayerResourceType.SoftCurrency] = 10_000;
        RunFrames(3);
        Assert.True(Lit(badge));

        // No talent is bought here. The marks are cleared by hand, over a copied list because the
        // filter reads the same flag that the loop changes, and the trigger below then tells the
        // badge to look again.
        foreach (var talent in profile.Talents.Where(talent => talent.Notify).ToList())
            talent.Notify = false;
        profile.VisualNotifications.TriggerNotification(NotificationTrigger.TalentsGeneralNotification);
        RunFrames(3);
        Assert.False(Lit(badge));
    }

    [Fact]
    public void A_new_grind_marks_its_open_building_until_the_player_looks_at_it()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        var city = StartInCity();
        var raid = city.GetBuildingUI(CityBuildingKey.MediumGrind)!;
        RunFrames(2);
        Assert.True(raid.Badge.Active);
        // A building still closed shows nothing of its grind.
        Assert.False(city.GetBuildingUI(CityBuildingKey.HardGrind)!.Badge.Active);

        // The tap opens the level briefing, and that look is what takes the mark off.
        city.OnBuildingTap(CityBuildingKey.MediumGrind);
        RunFrames(2);
        Assert.NotNull(LevelBriefingWindowHelper.GetLevelBriefing(Hud));
        Assert.False(raid.Badge.Active);
    }

    [Fact]
    public void The_ordeal_s_next_boss_waits_unmarked_while_it_recharges()
    {
        OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6");
        var city = StartInCity();
        var map = Core.PlayerProfile!.Map;
        var ordeal = map.GetCurrentGrinds().First(grind => grind.Type == MapLevelType.GrindEternalBoss);

        // The win replaces the boss among the current grinds, so the next one is fetched anew
        // below. It is new, which would mark the building, but its recharge holds the badge back.
        map.WinLevel(new Entities.GameResult { LevelKey = ordeal.Key, IsVictory = true });
        RunFrames(3);

        var next = map.GetCurrentGrinds().First(grind => grind.Type == MapLevelType.GrindEternalBoss);
        Assert.True(next is { New: true, IsRecharging: true });
        Assert.False(city.GetBuildingUI(CityBuildingKey.Ordeal)!.Badge.Active);
    }
}
