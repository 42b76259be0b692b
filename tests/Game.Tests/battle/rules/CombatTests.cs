/*
 * Checks single combat and bookkeeping rules directly, without playing out a battle: damage
 * against defences, dodging, damage over time, weakening by level, node occupation and tower
 * statistics. Targets are plain creeps of 100 health given one modifier, so each expected number
 * follows from that modifier and the input. The statistics test builds its own contexts and uses
 * no battle at all.
 */
using RirazOvuviru.Entities;
using static RirazOvuviru.ModifierType;

namespace RirazOvuviru.Tests;

public class CombatTests : SimulationTest
{
    /// <summary>
    /// Penetration is taken off resistance first: 40 leaves 6 of 10, 40 less 50 stops at zero and
    /// lets all 10 through, and 150 less 50 still blocks everything. A magical shield spends 2
    /// points per point of physical damage, so 12 absorb 6 and let 4 through, while 30 lose 20 and
    /// let none through.
    /// </summary>
    [Theory]
    [InlineData(PhysicalResistance, 40, 0, 6, 0)]
    [InlineData(PhysicalResistance, 40, 50, 10, 0)]
    [InlineData(MagicalResistance, 40, 0, 10, 0)]
    [InlineData(UniversalResistance, 150, 50, 0, 0)]
    [InlineData(PhysicalVulnerability, 50, 0, 15, 0)]
    [InlineData(MagicalShield, 12, 0, 4, 12)]
    [InlineData(MagicalShield, 30, 0, 0, 20)]
    public void A_physical_hit_of_ten_meets_the_targets_defences(ModifierType defence, float value, float penetration, float health, float shield)
    {
        var result = DamageCalculator.CalcDamageResult(
            new Damage { Type = DamageType.Physical, Value = 10, Penetration = penetration }, TargetWith(defence, value));
        Assert.Equal(health, result.HealthDamage, 0.001f);
        Assert.Equal(shield, result.MagicalShieldValue, 0.001f);
    }

    /// <summary>
    /// A dodge chance of 100 takes luck out of the test. NotDodged set to true is what makes the
    /// chance count, so that hit deals 0 and the other its full 10.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 10)]
    public void Only_a_hit_whose_flag_asks_for_the_roll_is_dodged(bool notDodged, float health) => Assert.Equal(health,
        DamageCalculator.CalcDamageResult(new Damage { Value = 10, NotDodged = notDodged }, TargetWith(DodgeChance, 100)).HealthDamage);

    /// <summary>
    /// Over half a second, poison counts just the 20 per second and takes 10, while universal
    /// damage adds 10 and 20 and takes 15.
    /// </summary>
    [Theory]
    [InlineData(DotType.Poison, 10)]
    [InlineData(DotType.Universal, 15)]
    public void Only_the_strongest_poison_ticks_while_plain_damage_adds_up(DotType type, int lost)
    {
        var target = Dummy(0);
        foreach (var perSecond in new[] { 10f, 20f })
        {
            var setting = new EffectSetting { Flags = EffectFlags.Dot, Dot = new DotSetting { DotType = type, Value = perSecond } };
            // Each effect gets its own source, so the second is another attacker's effect rather
            // than a refresh by the same one.
            target.Effects!.ApplyOrRefreshEffect(setting, Dummy(1), EffectsComponent.NoEffect);
        }

        target.Effects!.Tick(0.5f);
        Assert.Equal(lost, HealthLost(target));
    }

    [Fact]
    public void An_ability_loses_strength_against_higher_levels()
    {
        // The first argument is the ability's side, the second its target. Three levels of
        // difference turn 100 into 70, which fits 10 off per level; 28 levels would go far below
        // zero, so 30 is the floor.
        var slow = new ModifierGetter { Value = 100f, UseDiminution = true };
        Assert.Equal(70, slow.Get(TargetWith(Level, 2).Modifiers, TargetWith(Level, 5).Modifiers).Value, 0.01f);
        Assert.Equal(30, slow.Get(TargetWith(Level, 2).Modifiers, TargetWith(Level, 30).Modifiers).Value, 0.01f);
    }

    [Fact]
    public void A_node_is_free_when_its_last_occupier_has_left()
    {
        var (first, second, pad) = (Dummy(0), Dummy(0), Game.Map[FirstPad]);
        Game.Map.OccupyNode(pad, first);
        Game.Map.OccupyNode(pad, second);
        Game.Map.FreeOccupied(first);
        // The later occupier still holds the node, so a change that keeps one occupier per node,
        // or clears it on the first departure, fails here.
        Assert.Same(second, Game.Map.GetFirstOccupier(FirstPad, null));
        Game.Map.FreeOccupied(second);
        Assert.True(Game.Map.CanBuild(FirstPad));
    }

    [Fact]
    public void A_sale_takes_its_build_back_but_never_below_zero()
    {
        var contexts = new Contexts();
        var statistics = new GameStatisticsEcs(contexts);
        var tower = contexts.game.CreateEntity();
        tower.AddKey("TowerSentry");
        // Grade 3 with a single upgrade recorded is the case that could push the count below zero
        // when the sale takes the upgrades back.
        tower.AddGrade(3);
        statistics.BuildTower(tower);
        statistics.BuildTower(tower);
        statistics.UpgradeTower(tower);
        statistics.SellTower(tower);
        // Two builds less one sale leave 1, the upgrades stop at 0, and a kind never built counts
        // 0.
        Assert.Equal((1, 0, 0), (statistics.GetTowersBuilds(null), statistics.GetTowersUpgrades([]), statistics.GetTowersBuilds(["TowerFrost"])));
    }

    /// <summary>
    /// The modifier is added to the entity itself, so its other values stay those of Dummy.
    /// </summary>
    private Entity TargetWith(ModifierType type, float value)
    {
        var target = Dummy(0);
        target.Modifiers.Add(new Modifier(type, value));
        return target;
    }
}
