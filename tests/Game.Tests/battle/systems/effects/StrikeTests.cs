/*
 * Runs the damage systems on spells cast by hand and checks what they do to the target's health
 * and which final blows they raise. The constructor books a plain strike, registers the systems
 * and listens for final blows. Strike casts that spell with a damage and an optional author, and
 * Step then runs the passes that apply it. FinalBlows collects what the listener saw, so a test
 * can read it after the pass.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;
using static RirazOvuviru.CalcMode;
using static RirazOvuviru.ModifierGroup;
using static RirazOvuviru.StatKey;

namespace RirazOvuviru.Tests;

public class StrikeTests : SpellsFixture
{
    public StrikeTests()
    {
        Book(new SpellConfig
        {
            Key = "strike",
            IsSpell = true,
            IsIrreversible = true,
            HasTarget = true,
            AttackValue = 1,
            HasDamageType = true,
            DamageType = DamageType.Universal,
        });
        Use(
            new s_update_attack_cooldown(Contexts),
            new s_exit_attack_cooldown_state(Contexts),
            new s_trigger_damage_spells(Contexts),
            new sr_process_damage_effect_actions(Contexts),
            new s_remove_effect_action_state(Contexts),
            new s_transit_effect_to_attack_cooldown_state(Contexts),
            new s_update_bleeding(Contexts),
            new s_reset_tick_time(Contexts),
            new s_update_time(Contexts));
        // Copies plain ids, with null where a blow has no author, so the list holds no reference
        // to the blow entity.
        Game.GetGroup(GameMatcher.FinalBlow).OnEntityAdded += (blow, _) =>
            FinalBlows.Add((blow.target.id, blow.hasAuthor ? blow.author.id : null));
    }

    /// <summary>The target and author of each final blow, kept past the end of the pass that destroys it.</summary>
    private List<(int Target, int? Author)> FinalBlows { get; } = [];

    [Fact]
    public void Strikes_on_one_target_follow_each_other_and_one_kill_makes_one_final_blow()
    {
        var creep = Creep(health: 10);
        var first = Strike(creep, 6, author: 41);
        var second = Strike(creep, 7, author: 42);
        var third = Strike(creep, 7, author: 43);
        Step();

        // Strikes land in casting order: 10 - 6 = 4, then 4 - 7 = -3, so author 42 makes the kill.
        // A third hit on the dead creep would have given -10.
        Assert.Equal((-3f, true, true), (creep.health.value, creep.isDead, creep.isHit));
        Assert.Equal((creep.id.value, 42), Assert.Single(FinalBlows));
        Assert.All([first, second, third], spell => Assert.False(spell.IsEnabled));
    }

    [Fact]
    public void A_repeating_strike_hits_once_a_second_of_play_and_not_while_paused()
    {
        var creep = Creep(health: 1000);
        var spell = Strike(creep, 1);
        spell.AddAttackCooldown(0, 1);
        // Three and a half seconds hold four hits, the first at the start and one after each full
        // second, so 1000 becomes 996. The extra half second keeps the count away from the edge of
        // a tick.
        Step(60 * 3 + 30);
        Assert.Equal(996, creep.health.value);

        Contexts.battleSession.ReplaceGameState(GameState.Paused);
        Step(120);
        Assert.Equal(996, creep.health.value);
    }

    [Fact]
    public void A_strike_that_can_never_land_ends_at_once()
    {
        var creep = Creep();
        var gone = Strike(creep, 5);
        gone.AddAttackCooldown(0, 1);
        // Destroyed after the cast, so the spell is left with a target that no longer exists.
        creep.Destroy();
        // A bare entity exists but has no health to strike; only one of the two spells logs an
        // absent target.
        var wall = Game.CreateEntity();
        var atWall = Strike(wall, 5);
        atWall.AddAttackCooldown(0, 1);
        Step();
        Assert.False(gone.IsEnabled || atWall.IsEnabled);
        Assert.Single(Logged, line => line.Contains("Target is absent"));
    }

    /// <summary>
    /// The two bonuses multiply for an orc that flies: 100 * 1.1 * 1.2 = 132, where a sum would
    /// give 130.
    /// </summary>
    [Theory]
    [InlineData(EntityFlags.Creep | EntityFlags.Orc, 110)]
    [InlineData(EntityFlags.Creep | EntityFlags.Fly, 120)]
    [InlineData(EntityFlags.Creep | EntityFlags.Orc | EntityFlags.Fly, 132)]
    [InlineData(EntityFlags.Creep, 100)]
    public void A_tower_with_a_bonus_against_orcs_or_fliers_deals_that_much_more_to_them(EntityFlags kind, float damage)
    {
        BookEffects("drum", Param(DamageToOrcs, 0.1f, Max, BuffPercentageMax), Param(DamageToFliers, 0.2f, Max, BuffPercentageMax));
        var tower = Tower();
        Use([.. EffectRows(), new s_trigger_damage_spells(Contexts), new sr_process_damage_effect_actions(Contexts)]);
        Cast("drum", tower);
        // This pass lets the drum's effects reach the tower before a strike names it as author.
        Step();
        var creep = Creep(health: 1000, flags: kind);
        Strike(creep, 100, author: tower.id.value);
        Step();
        Assert.Equal(1000 - damage, creep.health.value, 0.01f);
    }

    [Fact]
    public void Bleeding_takes_its_strength_each_second_and_a_dead_creep_bleeds_no_more()
    {
        var creep = Creep(health: 11.5f);
        creep.AddTickTime(0, false);
        creep.AddBleeding(10);
        // 66 steps are 1.1 seconds, enough for one tick of 10: 11.5 - 10 = 1.5.
        Step(66);
        Assert.Equal(1.5f, creep.health.value, 0.01f);
        Assert.Empty(FinalBlows);

        // The second tick takes more than the 1.5 left; the death makes one final blow, and
        // bleeding gives it no author.
        Step(60);
        Assert.True(creep.isDead);
        Assert.Single(FinalBlows);
        Assert.Null(FinalBlows[0].Author);
    }

    /// <summary>
    /// Overwrites the booked attack value of 1 after the cast, so one booked spell serves every
    /// damage. Without an author the component is left off, not set to zero.
    /// </summary>
    private EffectEntity Strike(GameEntity target, float damage, int? author = null)
    {
        var spell = Cast("strike", target);
        spell.attackDamage.value = damage;
        if (author is { } id)
            spell.AddAuthor(id);
        return spell;
    }
}
