/*
 * Plays one shipped story level to a victory and checks that the win reaches the player's story
 * map. The campaign's settings are loaded through the fixture's constructor, then ten sentries are
 * cast on the pads beside most road, and the battle runs until it is over. The level's wins, stars
 * and loot are compared with the reward the session holds.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>A shipped story level played from the campaign's own settings.</summary>
public sealed class StoryLevelTests() : SessionFixture(LoadCampaign)
{
    private const string Level = "Level1_2";

    /// <summary>
    /// The fixture calls this before it makes the player's profile, so the story map settings are
    /// in place when the profile starts. It is static because it is passed on before the instance
    /// is built.
    /// </summary>
    private static void LoadCampaign()
    {
        TimersSettings.Init(Content.Load<TimersStorage>(TimersStorage.DefaultPath)!);
        StoryMapSetting.Init(Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!);
        LootSettings.Init(Content.Load<LootStorage>(LootStorage.DefaultPath)!);
    }

    [Fact]
    public void A_won_story_level_reaches_the_story_map_and_its_loot_once()
    {
        var map = Content.Load<TileMap>(TileMap.Folder + "OpenField")!;
        var scenario = Content.Load<GameScenarioObject>(GameScenarioObject.Folder + "OpenField")!.GetScenario();
        Begin(scenario, map, MapLevelType.StoryNormal, lives: 20, coins: 1000, levelKey: Level);
        var level = Profile.Map.GetLevel(Level)!;
        var ground = Logic._mapManager!;
        // Pads with more walkable neighbours come first: one with 3 goes ahead of one with 1, and
        // a node without a neighbour list counts as 0.
        var pads = ground.Nodes.Where(node => ground.CanBuild(node.Index))
            .OrderByDescending(node => node.Neighbors?.Count(neighbour => neighbour.IsPathable) ?? 0)
            .Take(10)
            .ToArray();
        foreach (var node in pads)
            Cast("TowerSentry", node.Index);
        Frames();
        // One frame handles all ten casts; the tower cards of the deck are left out of the count.
        Assert.Equal(10, Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower).NoneOf(GameMatcher.Card)).Count);

        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session), 400));
        Assert.Equal(GameState.Win, State);
        // Two seconds past the end give a second report time to show: the win count must still be
        // 1.
        Frames(120);
        Assert.Equal(1, level.WinsCount);
        Assert.Same(Battle.Reward, Session.gameReward.value);
        Assert.NotEmpty(Battle.Reward!.Loot!);
        Assert.Equal(Battle.Reward.CurrentStars, level.Stars);
    }
}
