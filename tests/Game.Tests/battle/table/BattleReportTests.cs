/*
 * Plays whole battles on an open field and checks what reaches the profile: quest progress, level
 * wins and loot. LoadCampaign fills the static tables for the fixture, and BeginOpenField then
 * starts the quests, the battle and the towers. One test wins and then exits, the other exits
 * early, so both ways of reporting are covered.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;
using RirazOvuviru.Tests.Meta;

namespace RirazOvuviru.Tests;

/// <summary>What a battle tells the campaign and the quests when it is won or left.</summary>
public sealed class BattleReportTests() : SessionFixture(LoadCampaign)
{
    private const string Level = "Level1_2";
    private const string Slayer = "Slayer";

    private static void LoadCampaign()
    {
        TimersSettings.Init(Content.Load<TimersStorage>(TimersStorage.DefaultPath)!);
        StoryMapSetting.Init(Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!);
        LootSettings.Init(Content.Load<LootStorage>(LootStorage.DefaultPath)!);
        // The quest is defined here, so its key and goal do not depend on the game's own quest
        // table.
        QuestTables.Load($"{Slayer},,Main,,,,KillCreeps,,100000,D,SoftCurrency,1,,,,");
    }

    private Quest SlayerQuest => (Quest)Profile.QuestManager.GetQuest(Slayer)!;

    private int Kills => Session.statistics.value.GetCreepsDeaths(null);

    private void BeginOpenField(int towers)
    {
        // The profile's first frame hands out the main quests, as the game's start-up does.
        Profile.Update();
        Assert.Equal(QuestStatus.Active, SlayerQuest.Status);
        var map = Content.Load<TileMap>(TileMap.Folder + "OpenField")!;
        var scenario = Content.Load<GameScenarioObject>(GameScenarioObject.Folder + "OpenField")!.GetScenario();
        Begin(scenario, map, MapLevelType.StoryNormal, lives: 20, coins: 1000, levelKey: Level);
        var ground = Logic._mapManager!;
        var road = ground.GetPathNodes(TilePath.Primary, false);
        // Takes the buildable nodes nearest to the road so that the towers can reach it. Ties go
        // to the lower index, which keeps the layout the same on every run.
        var pads = ground.Nodes.Where(node => ground.CanBuild(node.Index) && !road.Contains(node))
            .OrderBy(node => road.Min(step => Vector3.Distance(step.Position, node.Position)))
            .ThenBy(node => node.Index)
            .Take(towers);
        foreach (var node in pads)
            Cast("TowerSentry", node.Index);
        Frames();
    }

    [Fact]
    public void A_win_reaches_the_story_map_its_loot_and_the_quests_exactly_once()
    {
        BeginOpenField(10);
        // Starting from zero, later progress can be compared directly with this battle's kills.
        Assert.Equal(0, SlayerQuest.Progress);
        var level = Profile.Map.GetLevel(Level)!;

        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session), 400));
        Assert.Equal(GameState.Win, State);
        // Further frames after the win would expose a report that is sent again each frame.
        Frames(120);
        var kills = Kills;
        Assert.True(kills > 0);
        Assert.Equal(kills, SlayerQuest.Progress);
        Assert.Equal(1, level.WinsCount);
        Assert.NotEmpty(Battle.Reward!.Loot!);

        // Exit after a win must not report again, so kills and wins keep their values.
        Logic.Exit();
        Assert.Equal(kills, SlayerQuest.Progress);
        Assert.Equal(1, level.WinsCount);
    }

    [Fact]
    public void A_battle_left_before_its_end_counts_its_kills_for_the_quests_once_and_wins_nothing()
    {
        BeginOpenField(4);
        // At least two kills are awaited, since with none the comparison below would pass even if
        // nothing were reported.
        Assert.True(FramesUntil(() => Kills >= 2, 120));
        var kills = Kills;

        Logic.Exit();
        Assert.Equal(kills, SlayerQuest.Progress);
        Assert.Equal(0, Profile.Map.GetLevel(Level)!.WinsCount);
    }
}
