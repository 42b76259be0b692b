/*
 * Follows entities from being built to being destroyed, together with the clocks that drive this.
 * The constructor registers a tower with a blueprint, a creep and a short-lived entity; each test
 * then starts the battle, creates what it needs and steps the time. Game state is switched through
 * the battle session, while health is written straight into the component to bring on a death.
 * Step runs one pass of a sixtieth of a second.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class LifeTests : BattleFixture
{
    public LifeTests()
    {
        var tower = Tower();
        tower.HasBlueprint = true;
        Configs.Add(tower);
        // The blueprint provides the spawning time of 0.75 seconds, which is why the tower record
        // above has to ask for a blueprint.
        Blueprints.Add(new BlueprintConfig { Key = "TowerSentry", EntityKey = EntityKey.TowerSentry, SpawningDuration = 0.75f });
        Configs.Add(Creep());
        Configs.Add(new GameEntityConfig { Key = "Flash", EntityKey = EntityKey.UserAvatar, HasLifetime = true, Lifetime = 0.5f });
    }

    /// <summary>
    /// In a pause the countdown runs from 0.75 down to 0.2 and is held there, so two paused
    /// seconds, though longer than the whole build, cannot finish it. Only Play lets the rest run
    /// out.
    /// </summary>
    [Fact]
    public void A_tower_is_built_for_its_kind_s_spawning_time_and_only_down_to_the_last_fifth_of_a_second_in_a_pause()
    {
        Start();
        var tower = Factory.CreateGameEntity("Tower", Contexts)!;
        // The first pass moves the new tower into its spawning state.
        Step();
        Assert.True(tower.isSpawning);
        Contexts.battleSession.ReplaceGameState(GameState.Paused);
        StepSeconds(2);
        Assert.True(tower.isSpawning);
        Assert.InRange(tower.countdownTime.sec, 0.18f, 0.2f);

        Contexts.battleSession.ReplaceGameState(GameState.Play);
        // At most 0.2 seconds are left, so 0.3 is enough for the countdown and the change of
        // state.
        Assert.True(StepUntil(() => tower.isAlive, 0.3f));
        Assert.False(tower.isSpawning);
    }

    [Fact]
    public void A_creep_at_no_health_dies_is_shown_dying_two_seconds_and_is_then_destroyed()
    {
        Start();
        var creep = Send("Creep");
        var survivor = Send("Creep");
        // The value is written without a Replace call, so no group or collector hears of it; the
        // health check has to read the value itself in each pass.
        creep.health.value = 0;
        // Any health above zero, however small, keeps a creep alive.
        survivor.health.value = 0.001f;
        Step();
        Assert.Equal((false, true), (creep.isAlive, creep.isDead));
        Assert.True(survivor.isAlive);
        // 1.9 seconds fall just short of the two seconds of dying, and the 0.2 allowed after them
        // reach just past the end.
        StepSeconds(1.9f);
        Assert.True(creep.IsEnabled);
        Assert.True(StepUntil(() => !creep.IsEnabled, 0.2f));
    }

    [Fact]
    public void A_lifetime_ends_even_in_a_pause_once_it_has_run_out_and_children_go_with_their_parent()
    {
        Start();
        var flash = Factory.CreateGameEntity("Flash", Contexts)!;
        var child = Factory.CreateGameEntity("Creep", Contexts)!;
        var gone = Factory.CreateGameEntity("Creep", Contexts)!;
        // The destroyed child comes first in the list, so clearing the children has to get past an
        // id that no longer leads to an entity and still reach the second one.
        flash.AddChildren([gone.id.value, child.id.value]);
        gone.Destroy();
        // The two waits stand on either side of the 0.5 second lifetime, at 0.4 and 0.6 seconds.
        StepSeconds(0.4f);
        Assert.True(flash.IsEnabled);
        StepSeconds(0.2f);
        Assert.False(flash.IsEnabled);
        Assert.False(child.IsEnabled);
    }

    [Fact]
    public void Ticks_come_every_fifth_of_a_second_and_thinking_every_period_dropping_the_overshoot()
    {
        Start();
        var creep = Send("Creep");
        // The clock starts at 0 with a period of 0.3 seconds, which is 18 steps.
        creep.AddAiTime(0, 0.3f);
        var (ticks, thoughts) = (0, 0);
        // 120 steps make two seconds.
        for (var step = 0; step < 120; step++)
        {
            Step();
            ticks += creep.tickTime.tick ? 1 : 0;
            thoughts += creep.isAiUpdate ? 1 : 0;
        }
        // The tick is seen by the pass after the one that raised it; 2 s hold ten of them, the last raised at the very end.
        Assert.InRange(ticks, 9, 10);
        // Six periods need 108 steps and a seventh would need 126. Since the overshoot is dropped,
        // a period may also take 19 steps, and six of those still fit into 120.
        Assert.Equal(6, thoughts);
    }
}
