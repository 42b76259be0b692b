/*
 * Checks the system that turns a change in one stat of a target into a change in another.
 * Translator creates a spell entity carrying the source, destination and factor, and Step runs the
 * system over them.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public class RetranslationTests : SpellsFixture
{
    public RetranslationTests() => Use(new s_effects_retranslate_modifier_values(Contexts));

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    // A stopped creep takes much more damage, but not without end.
    [InlineData(0, s_effects_retranslate_modifier_values.MaxSpeedRatio)]
    public void Slowness_becomes_received_damage_every_pass(float speed, float coefficient)
    {
        // The coefficient is base speed over current maximum, so 2 / 1 doubles the damage; at
        // speed 0 a cap replaces the division.
        var creep = Creep(speed: 2);
        creep.moveSpeedMax.value = speed;
        creep.AddReceivedDamageCoefficient(1);
        Translator(creep.id.value, StatKey.Speed, StatKey.ReceivedDamage);
        Step();
        Assert.Equal(coefficient, creep.receivedDamageCoefficient.value);
    }

    [Fact]
    public void A_translator_that_cannot_work_is_passed_over_and_the_others_still_work()
    {
        var creep = Creep(speed: 2);
        creep.moveSpeedMax.value = 1;
        creep.AddReceivedDamageCoefficient(1);
        creep.AddDamageResistance(0.3f, 0, 0);
        Translator(creep.id.value, StatKey.Health, StatKey.ReceivedDamage);
        Translator(999, StatKey.Speed, StatKey.ReceivedDamage);
        Translator(creep.id.value, StatKey.PhysicalResistance, StatKey.Speed, coef: 0);
        Step();
        // Only the third translator works: with a factor of 0 it puts the maximum back from 1 to
        // the base of 2. The other two leave received damage at 1.
        Assert.Equal((2f, 2f), (creep.moveSpeedMax.value, creep.moveSpeed.value));
        Assert.Equal(1, creep.receivedDamageCoefficient.value);
    }

    private void Translator(int target, StatKey source, StatKey destination, float coef = 1)
    {
        var spell = Effects.CreateEntity();
        spell.isSpell = true;
        spell.AddTarget(target);
        spell.AddStatValueRetranslator(source, source.GetIndex(), destination, destination.GetIndex(), coef);
    }
}
