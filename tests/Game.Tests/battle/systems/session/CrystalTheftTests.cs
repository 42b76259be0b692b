/*
 * Plays the shipped crystal mine level as a resource theft battle, from its map and scenario to
 * the end. It first checks the extra path the set-up adds for the way back and that the mine is
 * full, then casts one tower so the battle can start, and finally compares the mine's amount with
 * the one it began with.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class CrystalTheftTests : SessionFixture
{
    [Fact]
    public void Thieves_walk_to_the_mine_carry_its_crystals_off_and_the_battle_ends()
    {
        var map = Content.Load<TileMap>(TileMap.Folder + "CrystalMine")!;
        var scenario = Content.Load<GameScenarioObject>(GameScenarioObject.Folder + "CrystalMine")!.GetScenario();
        Assert.Equal(GameScenarioType.ResourceTheft, scenario.Type);
        Begin(scenario, map, lives: 20, coins: 300);

        var paths = Contexts.game.GetGroup(GameMatcher.Path).GetEntities();
        // The set-up adds one path after the map's own, so a map with 2 pathways gives 3 paths and
        // the return path is the last.
        Assert.Equal(map.Pathways.Length + 1, paths.Length);
        Assert.Equal(EcsBattleSessionHelper.ReturnPathKey, paths[^1].key.value);
        Assert.Equal(2, paths[^1].mapNodes.value.Length);
        var mine = Contexts.game.GetGroup(GameMatcher.CarriedResources).GetEntities().Single(entity => entity.entityKey.value == EntityKey.Mine);
        // Remembered before play as a plain number, because the mine entity itself changes.
        var full = mine.carriedResources.amount;
        Assert.True(full > 0);
        Assert.Equal(mine.carriedResources.max, full);

        // This map has its own node numbers, so the first node open to building is looked up.
        var pad = Logic._mapManager!.Nodes.First(node => Logic._mapManager.CanBuild(node.Index));
        Cast("TowerFrost", pad.Index);
        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session), 600));
        Assert.True(mine.carriedResources.amount < full, "No crystal was taken from the mine.");
    }
}
