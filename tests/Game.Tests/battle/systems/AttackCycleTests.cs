/*
 * Checks the attack cycle of towers and creeps: wind-up, strike, cooldown, and what a pause,
 * turning, a lost target or silence do to it. The constructor adds a tower as Configs[0] and a
 * sturdy creep; tests adjust the records, then call Start, then place entities and step the
 * battle. Probes watch a group of attacking towers at row 70, just ahead of the fixture's strike,
 * and record when it has members.
 */
using System.Numerics;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;
using RirazOvuviru.EntityCore;

namespace RirazOvuviru.Tests;

public class AttackCycleTests : BattleFixture
{
    public AttackCycleTests()
    {
        // Tests change this record through Configs[0], which has to happen before the tower is
        // built from it. The creep's 1000 health outlasts strikes of 5, so the target never dies
        // by itself.
        Configs.Add(Tower(cooldown: 0.5f));
        Configs.Add(Creep(health: 1000));
    }

    private Group<GameEntity> StrikingTowers => Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.AttackingState));

    [Fact]
    public void A_tower_strikes_at_a_steady_rate_counted_in_battle_time_and_stands_still_in_a_pause()
    {
        var strikes = new List<int>();
        var step = 0;
        Start((70, new Probe(() => step++, StrikingTowers, () => strikes.Add(step))));
        Build("Tower", 8);
        Place("Creep", new Vector3(0, 0, -1));
        StepSeconds(5);

        var gaps = strikes.Zip(strikes.Skip(1), (a, b) => b - a).Distinct().ToArray();
        // The cooldown counts from the step of the strike itself, and the next strike comes in the step after it ends: 0.5 s apart.
        Assert.Equal([30], gaps);
        Assert.InRange(strikes.Count, 9, 10);

        var before = strikes.Count;
        // The systems keep being stepped for three seconds, so it is the game state that must hold
        // the strikes back.
        Contexts.battleSession.ReplaceGameState(GameState.Paused);
        StepSeconds(3);
        Assert.Equal(before, strikes.Count);
        Contexts.battleSession.ReplaceGameState(GameState.Play);
        StepSeconds(1);
        Assert.True(strikes.Count > before);
    }

    /// <summary>
    /// The frames give 2, about 0.42 and 4.8 steps each, so the last two can't be played in whole
    /// steps.
    /// </summary>
    [Theory]
    [InlineData(1 / 30f, 1)]
    [InlineData(1 / 144f, 1)]
    [InlineData(1 / 50f, 4)]
    public void Strikes_fall_on_the_same_battle_steps_at_any_frame_rate_and_speed(float frameSeconds, int speed)
    {
        var strikes = new List<float>();
        var attacking = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.AttackingState));
        Start((70, new Probe(() => { }, attacking, () => strikes.Add(Contexts.battleSession.sessionTime.sec))));
        Build("Tower", 8);
        Place("Creep", new Vector3(0, 0, -1));
        // Holds the part of a step that a frame leaves over and must live across frames, or battle
        // time would be lost.
        var carried = 0f;
        for (var played = 0f; played < 4; played += frameSeconds * speed)
            Step(BattleTime.StepsFor(frameSeconds, speed, ref carried));

        // The same steps as a battle run a step at a time: every 0.5 s from the first.
        Assert.Equal(8, strikes.Count);
        Assert.All(strikes.Zip(strikes.Skip(1), (a, b) => b - a), gap => Assert.Equal(0.5f, gap, 3));
    }

    [Fact]
    public void A_wind_up_delays_each_strike_and_a_lost_target_ends_it()
    {
        Configs[0].HasAttackPreparation = true;
        Configs[0].AttackPreparationDuration = 0.25f;
        var strikes = 0;
        Start((70, new Probe(() => { }, StrikingTowers, () => strikes++)));
        var tower = Build("Tower", 8);
        var creep = Place("Creep", new Vector3(0, 0, -1));
        Assert.True(StepUntil(() => tower.isPreparingForAttackState, 1));
        Assert.Equal(0, strikes);
        Assert.True(StepUntil(() => strikes == 1, 0.3f));

        Assert.True(StepUntil(() => tower.isPreparingForAttackState, 1));
        // The target is marked dead by hand in the middle of the second wind-up. The elapsed part
        // must return to 0, or the next target would be struck too soon.
        creep.isAlive = false;
        creep.isDead = true;
        Step();
        Assert.False(tower.isPreparingForAttackState);
        Assert.Equal(0, tower.preparationAttackDuration.cur);
    }

    [Fact]
    public void A_turning_tower_waits_until_it_faces_its_target_within_a_degree()
    {
        Configs[0].IsRotateToTarget = true;
        Configs[0].HasRotationSpeed = true;
        Configs[0].RotationSpeed = 90;
        Start();
        var tower = Build("Tower", 8);
        Place("Creep", Map[8].Position + new Vector3(0, 0, -2));
        // The strike may already have passed into its cooldown when the condition is checked, so
        // either state counts.
        Assert.True(StepUntil(() => tower.isAttackingState || tower.isAttackCooldownState, 3));
        // From facing +z to facing -z is half a turn: two seconds at 90 degrees per second.
        Assert.InRange(Contexts.battleSession.sessionTime.sec, 1.9f, 2.2f);
    }

    [Fact]
    public void A_silenced_creep_stops_its_attack_stays_ready_and_owes_no_cooldown()
    {
        Configs.Add(new GameEntityConfig
        {
            Key = "Caster",
            EntityKey = EntityKey.CreepOrcDrummer,
            Flags = EntityFlags.Creep,
            IsCreep = true,
            IsAttacker = true,
            AttackDuration = 1,
            HasAttackCooldown = true,
            AttackCooldown = 2,
        });
        Start();
        var caster = Place("Caster", Vector3.Zero);
        // The attack lasts a second, so silence at this point falls in the middle of it.
        Assert.True(StepUntil(() => caster.isAttackingState, 0.1f));
        caster.isSilenced = true;
        Step();
        // A broken-off attack goes straight back to ready without the 2 s cooldown, and half a
        // second later silence still holds it there.
        Assert.Equal((false, true, false), (caster.isAttackingState, caster.isReadyForAttackState, caster.isAttackCooldownState));
        Step(30);
        Assert.False(caster.isAttackingState);
    }

    /// <summary>Counts the passes in which a group has members at the probe's row.</summary>
    internal sealed class Probe(Action everyPass, Group<GameEntity> watched, Action seen) : IExecuteSystem
    {
        public void Execute()
        {
            // Runs before the check, so a step counter is already up to date when seen reads it.
            everyPass();
            if (watched.Count > 0)
                seen();
        }
    }
}
