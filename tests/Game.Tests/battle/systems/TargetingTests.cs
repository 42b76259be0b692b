/*
 * Tests how attackers choose, keep and drop targets, and which candidates they may consider. The
 * first three tests register configurations, call Start, place entities and advance the battle
 * until the target changes. The last two skip the battle loop and ask
 * EcsGameHelper.IsRelevantTarget directly about entities made by hand.
 */
using System.Numerics;
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public class TargetingTests : BattleFixture
{
    [Fact]
    public void A_tower_takes_the_creep_its_sorter_prefers()
    {
        Configs.Add(Tower());
        var flier = Creep("Flier");
        flier.Flags |= EntityFlags.Fly;
        Configs.Add(flier);
        Configs.Add(Creep());
        Start();
        var tower = Build("Tower", 8);
        var near = Place("Creep", new Vector3(2, 0, -1));
        near.AddPathLength(5);
        var nearer = Place("Creep", new Vector3(3, 0, -1));
        // The path lengths are 5, 2 and 9, so this creep leads by path while the flier comes last.
        // The flier can therefore win below only through the changed sorter.
        nearer.AddPathLength(2);
        var flying = Place("Flier", new Vector3(1, 0, -1));
        flying.AddPathLength(9);

        Assert.True(StepUntil(() => tower.hasTarget, 1));
        Assert.Equal(nearer.id.value, tower.target.id);

        // The tower already holds a valid target here. A tower with a sorter must choose again,
        // unlike the seeker without one in the next test.
        tower.ReplaceTargetSorter(GameEntitySorter.FirstFlySorter);
        Assert.True(StepUntil(() => tower.target.id == flying.id.value, 1));

        // This creep now has both the attack priority and the shortest path, so the return to the
        // default sorter must bring it back.
        nearer.AddAttackPriority(1);
        tower.ReplaceTargetSorter(GameEntitySorter.DefaultSorter);
        Assert.True(StepUntil(() => tower.target.id == nearer.id.value, 1));
    }

    [Fact]
    public void A_seeker_without_sorter_keeps_its_target_until_it_leaves_range_then_takes_the_one_in_front()
    {
        var tower = Tower(range: 3);
        tower.TargetSorter = null;
        Configs.Add(tower);
        Configs.Add(Creep());
        Start();
        var seeker = Build("Tower", 8);
        // Facing +X makes the creep at -1 lie behind and the one at +1 ahead, both at distance 1
        // and well inside range 3.
        seeker.ReplaceRotation(Rotations.Look(Vector3.UnitX), 0, Rotations.Look(Vector3.UnitX));
        var behind = Place("Creep", Map[8].Position - new Vector3(1, 0, 0));
        // The creep behind must be taken before the other exists; otherwise the test would show a
        // first choice, not a kept target.
        Assert.True(StepUntil(() => seeker.hasTarget, 1));
        var ahead = Place("Creep", Map[8].Position + new Vector3(1, 0, 0));
        Step(30);
        Assert.True(behind.id.value == seeker.target.id, $"{behind} {ahead} {seeker.target.id} {seeker.position.value} {Map[8].Position}");

        // Moves the creep from -1 to -6 relative to the tower, beyond its range of 3, which leaves
        // the one ahead as the candidate in range.
        behind.position.value -= new Vector3(5, 0, 0);
        Assert.True(StepUntil(() => seeker.target.id == ahead.id.value, 1));
    }

    [Fact]
    public void A_target_that_dies_is_dropped_in_the_next_pass()
    {
        Configs.Add(Tower());
        Configs.Add(Creep());
        Start();
        var tower = Build("Tower", 8);
        var creep = Place("Creep", new Vector3(2, 0, -1));
        Assert.True(StepUntil(() => tower.hasTarget, 1));
        // Dead and Alive are separate flags, so both are set by hand to describe a dead creep. The
        // entity itself still exists when the next pass runs.
        creep.isDead = true;
        creep.isAlive = false;
        Step();
        Assert.False(tower.hasTarget);
    }

    /// <summary>
    /// Required flags must all be present: Creep accepts a flying creep, but Creep and Fly together
    /// refuse a walking one. One match is enough for the any rule, and a single forbidden flag
    /// refuses the candidate.
    /// </summary>
    [Theory]
    [InlineData(EntityFlags.Creep, EntityFlags.None, EntityFlags.None, EntityFlags.Creep | EntityFlags.Fly, true)]
    [InlineData(EntityFlags.Creep | EntityFlags.Fly, EntityFlags.None, EntityFlags.None, EntityFlags.Creep, false)]
    [InlineData(EntityFlags.None, EntityFlags.Tower | EntityFlags.Totem, EntityFlags.None, EntityFlags.Totem, true)]
    [InlineData(EntityFlags.None, EntityFlags.None, EntityFlags.Fly, EntityFlags.Creep | EntityFlags.Fly, false)]
    public void Flag_rules_decide_what_an_attacker_may_target(
        EntityFlags required, EntityFlags any, EntityFlags without, EntityFlags candidateFlags, bool relevant)
    {
        var attacker = Contexts.game.CreateEntity();
        // None leaves the component off, so the rule is absent instead of present with an empty
        // mask.
        if (required != EntityFlags.None)
            attacker.AddRequiredTargetFlag(required);
        if (any != EntityFlags.None)
            attacker.AddAnyTargetFlag(any);
        if (without != EntityFlags.None)
            attacker.AddTargetWithoutFlags(without);
        var candidate = Contexts.game.CreateEntity();
        candidate.AddEntityFlag(candidateFlags);
        Assert.Equal(relevant, EcsGameHelper.IsRelevantTarget(attacker, candidate));
    }

    [Fact]
    public void Component_rules_skip_the_ignored_and_demand_the_required()
    {
        var healer = Contexts.game.CreateEntity();
        healer.AddIgnoreTargetWithModifiers([GameComponentsLookup.Heal]);
        healer.AddRequireTargetWithComponents([GameComponentsLookup.Wounded]);
        var candidate = Contexts.game.CreateEntity();
        // The candidate has no Heal, so the ignore rule does not apply; it is refused for lacking
        // Wounded.
        Assert.False(EcsGameHelper.IsRelevantTarget(healer, candidate));
        candidate.isWounded = true;
        Assert.True(EcsGameHelper.IsRelevantTarget(healer, candidate));
        candidate.AddHeal(0.1f);
        // The candidate is still wounded, so the ignore rule outweighs a satisfied requirement.
        Assert.False(EcsGameHelper.IsRelevantTarget(healer, candidate));
    }
}
