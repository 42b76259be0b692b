/*
 * Checks that the lists of a destroyed spell are handed to a later one while a living spell keeps
 * its own. The order matters: the living spell is cast before the first is marked, and the Step
 * after the marking lets the cleanup system run before the later cast.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class ListPoolTests : SpellsFixture
{
    public ListPoolTests()
    {
        BookEffects("Slow", Param(StatKey.Speed, -0.5f, CalcMode.Min, ModifierGroup.PercentageMin));
        BookEffects("Burn", Param(StatKey.AttackDamage, 5, CalcMode.Sum, ModifierGroup.UpgradeSum),
            Param(StatKey.Speed, -0.1f, CalcMode.Min, ModifierGroup.PercentageMin));
        Use([.. EffectRows(), new s_clear_destroyed_effects(Contexts)]);
    }

    [Fact]
    public void A_destroyed_spells_lists_serve_a_later_spell_and_never_one_that_lives()
    {
        var creep = Creep();
        var first = Cast("Burn", creep);
        Step();
        var (parameters, children) = (first.effectParams.value, first.children.ids);
        var living = Cast("Slow", creep);
        first.isForDestroy = true;
        Step();

        var later = Cast("Burn", creep);
        Step();
        Assert.Same(parameters, later.effectParams.value);
        Assert.Equal([StatKey.AttackDamage, StatKey.Speed], later.effectParams.value.Select(param => param.Key));
        Assert.Equal(2, later.children.ids.Count);
        Assert.NotSame(children, living.children.ids);
        Assert.Single(living.effectParams.value);
        // Two effects of the later Burn and one of the living Slow; the two of the first Burn went
        // with it.
        Assert.Equal(3, creep.appliedEffects.ids.Count);
    }
}
