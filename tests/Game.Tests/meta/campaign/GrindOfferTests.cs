/*
 * Checks what a grind win pays while a league runs and after it has ended, and which kinds of
 * grind are offered after the first chapter. Both tests open a city player with a list of story
 * levels, raise it to 6 and read the offer from the profile's map. The league test then wins
 * through WinLevel and compares the loot cards with the league's own score and rank.
 */
using RirazOvuviru.Entities;
using RirazOvuviru.Tests.Meta.Campaign.City;

namespace RirazOvuviru.Tests.Meta.Campaign;

/// <summary>The grinds on offer, and the league points that their loot carries.</summary>
public sealed class GrindOfferTests : CityTest
{
    private static GameResult Won(GrindLevel grind) => new() { LevelKey = grind.Key, IsVictory = true, StartLives = 20, Lives = 20, HardnessLevel = -1 };

    [Fact]
    public void A_grind_win_scores_in_a_running_league_with_the_rank_bonus_and_adds_nothing_to_a_finished_one()
    {
        // Names the loot that a rise in rank pays; the hard currency expected further down comes
        // from it.
        Configuration.Init(new ConfigurationSetting { Strings = [new("Pvp/UserUpReward", "LootPvpRankUp")] });
        var profile = OpenCityPlayer("Level1_1");
        RaiseTo(profile, 6);
        profile.Update();
        var pvp = profile.PvpManager.CurrentPvp!;
        Assert.Equal(LocalPvpManager.ActivityState.Active, pvp.ActivityState);
        var player = pvp.GetClientUser()!;
        // The bots are put far ahead first, so that the player's points from one win still leave
        // the rank low enough to bring the bonus.
        foreach (var bot in pvp.Users.Where(user => user != player))
            profile.PvpManager.AddUserScore(bot.Name, 1000);
        var gems = profile.Resources[PlayerResourceType.HardCurrency];

        var reward = profile.Map.WinLevel(Won(profile.Map.GetCurrentGrinds().First(grind => grind.Type == MapLevelType.GrindNormal)));

        var points = Assert.Single(reward.Loot!, card => card.Key == "PvpPoint");
        // The card's amount equals the whole score, so the player must have started from zero.
        Assert.Equal(points.Amount, player.Score);
        // A gain that leaves the player lower than after any gain before brings the bonus, ahead of the points.
        var index = Array.FindIndex(reward.Loot!, card => card.Key == "PvpPoint");
        // The slice stops before the points card, so this checks the order of the cards as well as
        // the presence of the bonus.
        Assert.Contains(reward.Loot![..index], card => card.Key == "HardCurrency");
        Assert.Equal(pvp.GetClientUserRank(), pvp.State.Mup);
        Assert.True(profile.Resources[PlayerResourceType.HardCurrency] > gems);

        // The league is ended by hand instead of by waiting. The grind is then looked up afresh,
        // because the first win has completed the old one and put another in its place.
        pvp.ActivityState = LocalPvpManager.ActivityState.Completed;
        var score = player.Score;
        reward = profile.Map.WinLevel(Won(profile.Map.GetCurrentGrinds().First(grind => grind.Type == MapLevelType.GrindNormal)));

        Assert.DoesNotContain(reward.Loot!, card => card.Key == "PvpPoint");
        Assert.Equal(score, player.Score);
    }

    [Fact]
    public void After_chapter_one_every_kind_of_grind_is_on_offer_with_its_own_map()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6");
        RaiseTo(profile, 6);
        // The offer was first made before the player was raised to 6, so it is refreshed here
        // directly, without a call to Update.
        profile.Map.RefreshGrinds(true);

        var offered = profile.Map.GetCurrentGrinds().ToList();
        MapLevelType[] kinds =
        [
            MapLevelType.GrindNormal, MapLevelType.GrindMedium, MapLevelType.GrindHard, MapLevelType.GrindEvent, MapLevelType.GrindBuff,
            MapLevelType.GrindBuff2, MapLevelType.GrindEnemyBase, MapLevelType.FastTactics, MapLevelType.EndlessTower, MapLevelType.GrindEternalBoss,
        ];
        // Ten kinds are asked for, and one grind of each is enough; the offer may hold more.
        Assert.All(kinds, kind => Assert.Contains(offered, grind => grind.Type == kind));
        // Each kind has a map of its own, and the obelisk's grind stands an enemy base on it.
        Assert.Equal("GrindObeliskPass", offered.First(grind => grind.Type == MapLevelType.GrindEnemyBase).LevelSetting.Key);
        Assert.Contains(offered.First(grind => grind.Type == MapLevelType.GrindEnemyBase).State.Start, entity => entity.EntityKey == EntityKey.EnemyBase);
        Assert.NotEmpty(offered.First(grind => grind.Type == MapLevelType.GrindEternalBoss).GetScenario()!.Waves!);
    }
}
