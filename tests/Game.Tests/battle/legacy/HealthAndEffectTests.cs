/*
 * Covers what happens to an entity's health and to the effects it carries. Hits go through the
 * health component, which may scale the damage, use up a shield or end in death. Effects go
 * through Cast, which returns an id that a later call can use to refresh the same effect. Poison
 * and Haste are the shared samples: a debuff that hurts over time and a buff, each visible through
 * one modifier.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class HealthAndEffectTests : SimulationTest
{
    /// <summary>
    /// Costs about 10 health a second for three seconds, taken from the caster's attack damage.
    /// </summary>
    private static readonly EffectSetting Poison = new()
    {
        Flags = EffectFlags.Debuff | EffectFlags.Dot,
        Duration = 3f,
        Dot = new DotSetting { DotType = DotType.Poison, Value = ModifierType.AttackDamage },
        ApplayModifiers = [new ModifierGetter { Type = ModifierType.Poisoned, Value = 1f }],
    };

    /// <summary>
    /// Sets no duration, so the tests see it end by death and not by time.
    /// </summary>
    private static readonly EffectSetting Haste = new()
    {
        Flags = EffectFlags.Buff,
        ApplayModifiers = [new ModifierGetter { Type = ModifierType.Accelerated, Value = 1f }],
    };

    /// <summary>
    /// The reward of 7.9 is cut to 7 whole coins, giving 1007. The hit on the corpse and the death
    /// after the resurrection pay nothing; a second payment would show in the total.
    /// </summary>
    [Fact]
    public void Creep_pays_for_its_first_death_only()
    {
        var creep = Place(Kind(EntityFlags.Creep, new CreepComponentSetting { Reward = 7.9f }));

        Hit(creep, 100);
        Hit(creep, 100);
        Assert.Equal(1, Game.Statistics.GetCreepsDeaths(null));
        Assert.True(creep.Health!.Resurrect());
        Hit(creep, 500);

        Assert.Equal((EntityState.Dead, 1007), (creep.State, Game.Coins));
    }

    /// <summary>
    /// The damage result names only the shield, so 30 falls to 10 and health is untouched. The
    /// handler is attached before the hit and fails the test if the creep reacts as if wounded.
    /// </summary>
    [Fact]
    public void Hit_that_a_shield_absorbs_shows_the_bar_but_is_no_wound()
    {
        var creep = Dummy(0);
        creep.Modifiers.Add(new Modifier(ModifierType.MagicalShield, 30));
        creep.HittedEvent += _ => Assert.Fail("The creep flinched.");

        creep.Health!.DealDamage(new DamageResult { MagicalShieldValue = 20 }, null, dot: false);
        Simulate(1);

        Assert.Equal((10f, true), (creep.Modifiers.MagicalShield, creep.Health.ShowHealthBar));
    }

    /// <summary>
    /// Resistance grows evenly from 0 at distance 2 to 50 percent at 6 and stays there. At 4 it is
    /// 25 percent, so 40 becomes 30.
    /// </summary>
    [Theory]
    [InlineData(1, 40)]
    [InlineData(4, 30)]
    [InlineData(10, 20)]
    public void Ghost_resists_distant_attackers(float distance, int damage)
    {
        var kind = Kind(EntityFlags.Creep);
        kind.Health = new GhostHealthComponentSetting { MinDistance = 2f, MaxDistance = 6f, MaxResistance = 50f };
        var ghost = Place(kind);
        ghost.Modifiers.Add(new Modifier(ModifierType.GostResistance, 1));

        Hit(ghost, 40, Dummy(distance));
        Assert.Equal(damage, HealthLost(ghost));
    }

    /// <summary>
    /// The factor of 3 applies only to attackers that pass the filter: 10 becomes 30 from Magic and
    /// stays 10 from a tower.
    /// </summary>
    [Theory]
    [InlineData(EntityFlags.Magic, 30)]
    [InlineData(EntityFlags.Tower, 10)]
    public void Giant_suffers_more_from_one_kind_of_attacker(EntityFlags attacker, int damage)
    {
        var kind = Kind(EntityFlags.Creep);
        kind.Health = new GiantHealthComponentSetting { DamageCoef = 3f, Filter = new() { ContainsFlags = EntityFlags.Magic } };
        var giant = Place(kind);

        Hit(giant, 10, Place(Kind(attacker)));
        Assert.Equal(damage, HealthLost(giant));
    }

    /// <summary>
    /// The recast after two seconds starts the three seconds anew in the same slot. At 4.9 seconds
    /// the first cast alone would have expired; at 5.1 the refreshed one has.
    /// </summary>
    [Fact]
    public void Recast_refreshes_an_effect_and_its_modifiers_go_when_it_expires()
    {
        var (creep, caster) = (Dummy(0), Dummy(1));
        var id = Cast(Poison, caster, creep);
        Simulate(2);
        Cast(Poison, caster, creep, id);
        Assert.Equal(1, creep.Effects!.EffectsList.Busy);

        Simulate(2.9f);
        Assert.True(creep.Modifiers.Poisoned);
        Simulate(0.2f);
        Assert.False(creep.Modifiers.Poisoned);
    }

    /// <summary>
    /// The caster leaves after 0.1 seconds, yet the full three seconds of damage arrive. The range
    /// of 28 to 30 allows for the size of the time steps.
    /// </summary>
    [Fact]
    public void Poison_outlives_its_caster()
    {
        var (creep, caster) = (Dummy(0), Dummy(1));
        Cast(Poison, caster, creep);
        Simulate(0.1f);
        Game.Entities.RemoveEntity(caster);

        Simulate(4);
        Assert.InRange(HealthLost(creep), 28, 30);
    }

    /// <summary>
    /// An effect must accept a caster that is no longer among the game's entities.
    /// </summary>
    [Fact]
    public void Spawner_that_has_left_the_battle_can_still_buff_its_brood()
    {
        var (brood, spawner) = (Dummy(0), Dummy(1));
        Game.Entities.RemoveEntity(spawner);

        Cast(Haste, spawner, brood);
        Assert.True(brood.Modifiers.Accelerated);
    }

    /// <summary>
    /// Flags select what a dispel takes, so the buff survives it; the deadly hit then clears the
    /// buff too.
    /// </summary>
    [Fact]
    public void Dispel_removes_only_matching_effects_and_death_the_rest()
    {
        var creep = Dummy(0);
        Cast(Poison, creep, creep);
        Cast(Haste, creep, creep);

        creep.Effects!.RemoveEffectsWithFlags(EffectFlags.Debuff);
        Assert.Equal((false, true), (creep.Modifiers.Poisoned, creep.Modifiers.Accelerated));
        Hit(creep, 100);
        Assert.False(creep.Modifiers.Accelerated);
    }

    [Fact]
    public void Buff_immunity_stops_buffs_but_not_debuffs()
    {
        var creep = Dummy(0);
        creep.Modifiers.Add(new Modifier(ModifierType.BuffImmune, 1));

        // A refused effect returns NoEffect instead of an id.
        Assert.Equal(EffectsComponent.NoEffect, Cast(Haste, creep, creep));
        Cast(Poison, creep, creep);
        Assert.Equal((true, false), (creep.Modifiers.Poisoned, creep.Modifiers.Accelerated));
    }

    /// <summary>
    /// Both undead share one setting object, so the vulnerability must be kept per entity. The
    /// second one, placed while the first is slowed, still reads 0.
    /// </summary>
    [Fact]
    public void Undead_is_vulnerable_only_while_it_is_slowed_itself()
    {
        var undead = Kind(EntityFlags.Creep, new ModifierControlTargetModifierSetting
        {
            Control = new Modifier(ModifierType.MoveSpeedPercentReduction, 0),
            Target = new Modifier(ModifierType.MagicalVulnerability, 0),
        });
        var slowed = Place(undead);
        var slow = slowed.Modifiers.Add(new Modifier(ModifierType.MoveSpeedPercentReduction, 2));
        // The link between the two modifiers is worked out as time advances, not at the moment a
        // modifier is added or removed.
        Simulate(0.5f);

        Assert.Equal(100, slowed.Modifiers[ModifierType.MagicalVulnerability], 0.01f);
        Assert.Equal(0, Place(undead).Modifiers[ModifierType.MagicalVulnerability]);

        slowed.Modifiers.Remove(slow);
        Simulate(0.5f);
        Assert.Equal(0, slowed.Modifiers[ModifierType.MagicalVulnerability]);
    }

    /// <summary>
    /// With the default id a new effect is applied; passing the id of a running effect refreshes
    /// it.
    /// </summary>
    private static long Cast(EffectSetting effect, Entity caster, Entity target, long id = EffectsComponent.NoEffect) =>
        target.Effects!.ApplyOrRefreshEffect(effect, caster, id);
}
