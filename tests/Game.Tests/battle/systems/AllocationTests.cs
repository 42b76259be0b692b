using System.Numerics;
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public class AllocationTests : BattleFixture
{
    [Fact]
    public void A_crowded_battle_of_walkers_and_striking_towers_allocates_nothing_per_step()
    {
        Configs.Add(Tower(range: 5, cooldown: 0.3f));
        Configs.Add(Creep(health: 1e9f));
        Start();
        Build("Tower", 8);
        Build("Tower", 0);
        // A first crowd walks the whole road, so that what grows with the map has grown.
        var first = Enumerable.Range(0, 200).Select(i => Send("Creep", offset: i % 7 * 0.1f - 0.3f)).ToArray();
        Assert.True(StepUntil(() => first.All(creep => !creep.hasPathMover)));
        foreach (var creep in first)
            creep.isForDestroy = true;
        for (var i = 0; i < 200; i++)
            Send("Creep", offset: i % 7 * 0.1f - 0.3f);
        // Each newcomer gets its path length at its first node, and a component is made only once for each.
        StepSeconds(1.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
