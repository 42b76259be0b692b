/*
 * Checks creeps from the real settings records: healing, armour and dodging. Walker supplies the
 * living creep, and DamageCalculator gives damage results without applying them. Where a record's
 * exact numbers are not the point, a result is compared with a second body or with a range.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>The tougher bodies of the later chapters, as the older engine fights them.</summary>
public sealed class LaterChapterCreepsTests : SimulationTest
{
    [Fact]
    public void A_wounded_yeti_closes_its_wounds_a_share_of_its_health_each_second()
    {
        var yeti = Walker(EntityKey.CreepYeti);
        Simulate(0.1f);
        // Half its health leaves the yeti alive with ample room to heal. The value is read after
        // the hit, so resistances do not disturb the check.
        Hit(yeti, yeti.Modifiers.MaxHp / 2);
        var wounded = yeti.Health!.Value;

        Simulate(1);

        Assert.Equal(wounded + yeti.Modifiers.MaxHp * 0.02f, yeti.Health.Value, 1f);
    }

    /// <summary>
    /// A share of 0.75 means that the armour takes a quarter of what the resistances let through,
    /// and 1 means that it does not act on this type.
    /// </summary>
    [Theory]
    [InlineData(EntityKey.CreepFireGolem, DamageType.Physical, 0.75f)]
    [InlineData(EntityKey.CreepFireGolemSmall, DamageType.Magical, 1f)]
    [InlineData(EntityKey.CreepYeti, DamageType.Magical, 0.75f)]
    [InlineData(EntityKey.CreepGoblin, DamageType.Physical, 1f)]
    public void Armour_blunts_only_the_kind_of_hit_that_it_guards_against(EntityKey kind, DamageType type, float share)
    {
        var creep = Walker(kind);
        var dealt = DamageCalculator.CalcDamageResult(new Damage { Type = type, Value = 100 }, creep);

        // The resistances of the record act too, before the armour.
        var resisted = DamageCalculator.CalcDamageResult(new Damage { Type = type, Value = 100 }, Place(new EntitySetting
        {
            Flags = creep.Modifiers.Flags,
            Health = new HealthComponentSetting(),
            Modifiers = SettingsStorage.GetEntitySetting(kind)!.Modifiers,
            MainModifiers = new MainModifiers { MaxHp = 100f },
        }));
        Assert.Equal(resisted.HealthDamage * share, dealt.HealthDamage, 0.01f);
    }

    [Fact]
    public void Imps_slip_some_bullets_but_never_a_strike_that_lands_at_once()
    {
        var imp = Walker(EntityKey.CreepDemonImp);
        var bullet = SettingsStorage.GetEntitySetting(EntityKey.TowerSentry)!.Components!.OfType<OnTargetDamagerSetting>().Single().Damage!;
        // The tower's own damage setting makes this a bullet hit; only its value is replaced. The
        // strikes below carry nothing but a type and a value.
        var shots = Enumerable.Range(0, 2000).Select(_ => DamageCalculator.CalcDamageResult(bullet.GetDamage(new EntityModifiers(EntityKey.TowerSentry, EntityFlags.Tower)) with { Value = 10 }, imp)).ToList();
        var strikes = Enumerable.Range(0, 200).Select(_ => DamageCalculator.CalcDamageResult(new Damage { Type = DamageType.Physical, Value = 10 }, imp));

        // Dodging is random, so 2000 shots are counted against a wide band of 200 to 400.
        Assert.InRange(shots.Count(shot => shot.Dodged), 2000 * 0.10, 2000 * 0.20);
        Assert.DoesNotContain(strikes, strike => strike.Dodged);
    }
}
