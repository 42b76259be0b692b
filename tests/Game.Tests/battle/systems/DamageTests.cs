/*
 * Checks the damage arithmetic of EcsGameHelper.CalculateDamage on bare entities, without running
 * any systems. One test feeds it a hit entity to pin down resistance and penetration, the other
 * passes an amount and a type to pin down shields. The shield test also relies on a side effect:
 * the call lowers the shield stored on the target, so its two halves must run in the order
 * written.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class DamageTests : EngineTest
{
    private readonly Contexts _contexts = new();

    /// <summary>
    /// Each row starts from 10 damage. Penetration is subtracted from the resistance and may push
    /// it below zero: 0.2 - 0.3 = -0.1, so 11 is dealt. Where a type's own resistance and the
    /// universal one both apply, the larger counts alone: 0.1 and 0.5 leave 5, not 4. Universal
    /// damage ignores the physical value of 0.9, and a type outside the known ones, here 7, meets
    /// no resistance at all.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Physical, 0.2f, 0, 0.3f, 11)]
    [InlineData(DamageType.Physical, 0.1f, 0.5f, 0, 5)]
    [InlineData(DamageType.Magical, 0.1f, 0.25f, 0, 7.5f)]
    [InlineData(DamageType.Universal, 0.9f, 0.5f, 0, 5)]
    [InlineData((DamageType)7, 0.9f, 0.9f, 0, 10)]
    public void Resistance_takes_its_share_and_penetration_gives_some_back(
        DamageType type, float physical, float universal, float penetration, float dealt)
    {
        var target = _contexts.game.CreateEntity();
        // The middle argument stays 0, so the magical row is reduced by the universal value only:
        // 10 * (1 - 0.25) = 7.5.
        target.AddDamageResistance(physical, 0, universal);
        var hit = _contexts.effect.CreateEntity();
        hit.AddAttackDamage(10);
        hit.AddDamageType(type);
        hit.AddPenetration(penetration);
        Assert.Equal(dealt, EcsGameHelper.CalculateDamage(target, hit), 3);
    }

    [Fact]
    public void Shields_take_what_they_can_magic_costs_a_physical_shield_double_and_what_is_left_goes_on()
    {
        var target = _contexts.game.CreateEntity();
        target.AddPhysicalShield(5);
        // Each point of magic uses up two points of the shield, so 5 points stop 2.5 damage and
        // 7.5 passes through.
        Assert.Equal(7.5f, EcsGameHelper.CalculateDamage(target, 10, DamageType.Magical), 3);
        Assert.Equal(0, target.physicalShield.value);

        target.ReplacePhysicalShield(30);
        // The coefficient applies before the shield: 10 becomes 20, which the shield of 30 absorbs
        // whole, leaving 10 on it and nothing for the target.
        target.AddReceivedDamageCoefficient(2);
        Assert.Equal(0, EcsGameHelper.CalculateDamage(target, 10, DamageType.Physical));
        Assert.Equal(10, target.physicalShield.value);
    }
}
