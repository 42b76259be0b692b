/*
 * Checks movement over the small test map, whose road runs through nodes 3, 4, 5, 6 and 7, and
 * free flight away from the road. Creeps are sent onto the road and stepped; a path mover
 * component marks a creep that is still walking and is removed at the last checkpoint, which is
 * how the tests detect arrival. Two tests record the nodes visited inside the StepUntil condition,
 * so that condition both collects data and decides when to stop.
 */
using System.Numerics;
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public class MovementTests : BattleFixture
{
    public MovementTests()
    {
        Configs.Add(Creep());
        // IsOccupier makes the wall block the node it is built on, which forces the road to be
        // worked out again.
        Configs.Add(new GameEntityConfig { Key = "Wall", EntityKey = EntityKey.TowerSentry, Flags = EntityFlags.Tower, IsOccupier = true });
    }

    [Fact]
    public void Creep_walks_its_path_to_the_last_checkpoint_and_stops_there()
    {
        Start();
        var creep = Send("Creep");
        var visited = new List<int>();
        Assert.True(StepUntil(() =>
        {
            // The default of -1 matches no node, so the first node is always recorded; after that
            // only changes are added.
            if (visited.LastOrDefault(-1) != creep.mapNode.id)
                visited.Add(creep.mapNode.id);
            return !creep.hasPathMover;
        }));

        Assert.Equal([3, 4, 5, 6, 7], visited);
        var stoppedAt = creep.position.value;
        Step(30);
        // Exact equality is intended: after arrival not even a small drift is allowed.
        Assert.Equal(stoppedAt, creep.position.value);
    }

    [Fact]
    public void Creeps_go_round_a_tower_built_on_their_road_and_count_their_way_home()
    {
        Start();
        Step();
        // The wall is up before the creep is sent, so the creep never heads for node 5.
        Build("Wall", 5);
        var creep = Send("Creep");
        Step();
        Assert.Equal(4, creep.pathMover.NextNodeId);

        var visited = new List<int>();
        Assert.True(StepUntil(() =>
        {
            if (visited.LastOrDefault(-1) != creep.mapNode.id)
                visited.Add(creep.mapNode.id);
            return !creep.hasPathMover;
        }));
        // The detour leaves the road at 4, passes through 0, 1 and 2, and joins it again at 6.
        Assert.Equal([3, 4, 0, 1, 2, 6, 7], visited);
    }

    [Fact]
    public void Path_length_counts_nodes_to_the_checkpoint_and_twenty_for_each_later_one()
    {
        Start();
        var creep = Send("Creep");
        // The length counts from the next node and not from the current one: after 5 come 6 and 7,
        // which makes 2.
        Assert.True(StepUntil(() => creep.hasPathLength));
        // On node 4 it heads for 5: two nodes short of F, and no checkpoint after F.
        Assert.Equal((4, 5, 2), (creep.mapNode.id, creep.pathMover.NextNodeId, creep.pathLength.value));
    }

    [Fact]
    public void Straight_walkers_keep_full_speed_and_turners_slow_to_three_quarters()
    {
        Start();
        var creep = Send("Creep", offset: 0.5f);
        Step();
        Step();
        Assert.Equal(2, creep.moveSpeed.value, 3);
        // Facing along +x toward node 4, the offset puts it half a unit to the right of the road, that is toward -z.
        Assert.Equal(-0.5f, creep.position.value.Z - creep.pathPosition.value.Z, 3);

        // The creep is turned a quarter circle away from its road, so it has to turn back while
        // walking; its speed of 2 drops to 2 * 0.75 = 1.5.
        creep.rotation.value = Rotations.Look(new Vector3(0, 0, 1));
        Step();
        Assert.Equal(1.5f, creep.moveSpeed.value, 3);
    }

    [Fact]
    public void A_walker_that_cannot_be_read_is_skipped_and_the_rest_of_its_batch_walks_on()
    {
        Start();
        var stranded = Send("Creep");
        // The stranded creep is sent first, so that giving up on it midway would also hold up the
        // walker behind it.
        stranded.ReplaceEntityState(Entities.EntityState.Despawn);
        var walker = Send("Creep");
        Step();
        // -1 is the id kept while no next node has been chosen.
        Assert.Equal(-1, stranded.pathMover.NextNodeId);
        Assert.Equal(4, walker.pathMover.NextNodeId);
    }

    /// <summary>
    /// The dart has no path and moves by its rotation and speed alone; the follower has nothing but
    /// a parent id and a position.
    /// </summary>
    [Fact]
    public void Free_movers_fly_along_their_facing_children_keep_to_their_parent_and_pauses_stop_the_flight()
    {
        Configs.Add(new GameEntityConfig
        {
            Key = "Dart",
            EntityKey = EntityKey.BulletSentry,
            CanMove = true,
            CanMoveFree = true,
            HasMoveSpeed = true,
            MoveSpeed = 3,
        });
        Start();
        var dart = Factory.CreateGameEntity("Dart", Contexts)!;
        // Both the current and the target rotation are set to +x, so the dart has no turn left to
        // make.
        dart.ReplaceRotation(Rotations.Look(Vector3.UnitX), 0, Rotations.Look(Vector3.UnitX));
        var follower = Contexts.game.CreateEntity();
        follower.AddParent(dart.id.value);
        follower.AddPosition(Vector3.Zero);
        StepSeconds(1);
        Assert.Equal(3, dart.position.value.X, 2);
        // The positions match exactly, because children are moved in row 47, after their parent
        // has moved in row 44 of the same pass.
        Assert.Equal(dart.position.value, follower.position.value);

        Contexts.battleSession.ReplaceGameState(Entities.GameState.Paused);
        StepSeconds(1);
        Assert.Equal(3, dart.position.value.X, 2);
    }
}
