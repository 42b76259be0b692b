/*
 * Checks how towers that occupy a node change the map, and how creeps already on the road cope
 * with that. Both tests build a wall on node 5, in the middle of the road. One follows the node's
 * occupancy and its count of build locks through death and rebuilding, the other follows a creep
 * that was already heading for the node.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public class OccupancyTests : BattleFixture
{
    public OccupancyTests()
    {
        Configs.Add(new GameEntityConfig { Key = "Wall", EntityKey = EntityKey.TowerSentry, Flags = EntityFlags.Tower, IsOccupier = true });
        Configs.Add(Creep());
    }

    /// <summary>
    /// LockBuild is a counter, so releasing it twice for one tower would take away the lock of the
    /// next tower on the node. The second half of the test guards against this: it rebuilds while
    /// the old wall is still dying and then lets the old wall be destroyed.
    /// </summary>
    [Fact]
    public void A_dead_tower_frees_its_node_and_one_build_lock_once_while_it_is_shown_dying()
    {
        Start();
        Step();
        var wall = Build("Wall", 5);
        Step();
        Assert.True(Map.IsOccupied(5));
        Assert.Equal(1, Map[5].LockBuild);

        // As a sale leaves it: dead, with half a second to go.
        wall.isDead = true;
        // The countdown keeps the dead wall in the world for half a second, long enough to build
        // again on the node it has just freed.
        wall.ReplaceCountdownTime(0.5f);
        Step();
        Assert.False(Map.IsOccupied(5));
        Assert.Equal(0, Map[5].LockBuild);

        var rebuilt = Build("Wall", 5);
        StepUntil(() => !wall.IsEnabled, 1);
        Step(10);
        Assert.True(rebuilt.IsEnabled);
        Assert.True(Map.IsOccupied(5));
        // Still 1: the destruction of the old wall has not touched the lock of the new one.
        Assert.Equal(1, Map[5].LockBuild);
    }

    [Fact]
    public void Creeps_already_heading_for_a_new_tower_reach_its_node_then_go_round()
    {
        Start();
        var creep = Send("Creep");
        // Building only once 5 is the next node is what sets this apart from the detour test in
        // MovementTests, where the wall stands first.
        Assert.True(StepUntil(() => creep.pathMover.NextNodeId == 5));
        Step(5);
        Build("Wall", 5);
        Step();
        // A next node already chosen is kept although it is now occupied; the new route takes
        // effect only after the creep has reached it.
        Assert.Equal(5, creep.pathMover.NextNodeId);
        Assert.True(StepUntil(() => creep.mapNode.id == 5));
        Assert.True(StepUntil(() => creep.mapNode.id != 5));
        Assert.True(StepUntil(() => !creep.hasPathMover));
        Assert.Equal(7, creep.mapNode.id);
    }
}
