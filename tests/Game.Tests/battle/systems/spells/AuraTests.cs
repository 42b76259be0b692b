/*
 * Checks that a constant aura gives its zone spells to creeps within its tower's range and takes
 * them back once they leave or are destroyed. The constructor books two effect spells and the aura
 * that carries them, then runs the aura system ahead of the effect rows, so one Step both updates
 * the targets and applies the effects. AuraOf ties a new aura to a tower through the tower's id.
 */
using RirazOvuviru.ecs;
using static RirazOvuviru.CalcMode;
using static RirazOvuviru.ModifierGroup;
using static RirazOvuviru.StatKey;

namespace RirazOvuviru.Tests;

public class AuraTests : SpellsFixture
{
    public AuraTests()
    {
        // Chill carries two effects and mark one, so a creep under both has three applied effects;
        // the -0.5 turns a speed of 2 into 1.
        BookEffects("chill", Param(Speed, -0.5f, Min, PercentageMin), Param(Slowed, 1, CalcMode.Bool, ModifierGroup.None));
        BookEffects("mark", Param(Cursed, 1, CalcMode.Bool, ModifierGroup.None));
        Book(new SpellConfig { Key = "frost aura", IsAura = true, IsConstant = true, HasZoneSpells = true, ZoneSpells = ["chill", "mark"] });
        Use([new s_update_constant_aura(Contexts), .. EffectRows()]);
    }

    /// <summary>
    /// The edge is inclusive: (3, 0, 4) lies exactly 5 away, while z = 4.01 gives about 5.01. The
    /// rows with y show that height counts too.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 4, true)]
    [InlineData(3, 0, 4.01f, false)]
    [InlineData(0, 5, 0, true)]
    [InlineData(0, 5.01f, 0, false)]
    public void An_aura_holds_what_is_in_its_towers_range_and_only_that(float x, float y, float z, bool inside)
    {
        var aura = AuraOf(Tower(range: 5));
        var creep = Creep(speed: 2);
        creep.position.value = new Vector3(x, y, z);
        Step();
        Assert.Equal(inside, creep.isSlowed);
        Assert.Equal(inside ? 1 : 2, creep.moveSpeedMax.value);
        Assert.Equal(inside ? 2 : 0, aura.children.ids.Count);
    }

    [Fact]
    public void A_creep_receives_the_zone_spells_once_and_loses_them_when_it_leaves()
    {
        var aura = AuraOf(Tower(range: 5));
        var creep = Creep(speed: 2);
        Step(10);
        Assert.Equal([creep.id.value], aura.targets.ids);
        Assert.Equal(2, aura.children.ids.Count);
        Assert.Equal(3, creep.appliedEffects.ids.Count);

        creep.position.value = new Vector3(0, 0, 6);
        Step();
        Assert.Empty(aura.targets.ids);
        Assert.Empty(aura.children.ids);
        Assert.Empty(creep.appliedEffects.ids);
        // The effects are withdrawn by the pass above; the flags and speed are checked after one
        // more.
        Step();
        Assert.Equal((false, false, 2f), (creep.isSlowed, creep.isCursed, creep.moveSpeedMax.value));
    }

    [Fact]
    public void Two_auras_hold_one_creep_apart_and_a_creep_that_goes_is_dropped()
    {
        var near = AuraOf(Tower(range: 5));
        var far = Tower(range: 20);
        var wide = AuraOf(far);
        var creep = Creep();
        creep.position.value = new Vector3(0, 0, 8);
        var passer = Creep();
        Step();
        Assert.Equal([passer.id.value], near.targets.ids);
        Assert.Equal([creep.id.value, passer.id.value], wide.targets.ids);

        // The creep is destroyed at the end of the first pass, so the second runs with it gone.
        passer.isForDestroy = true;
        Step(2);
        Assert.Empty(near.targets.ids);
        Assert.Equal([creep.id.value], wide.targets.ids);
        Assert.True(creep.isSlowed);
    }

    private EffectEntity AuraOf(GameEntity controller)
    {
        var aura = CreateSpell("frost aura")!;
        aura.AddController(controller.id.value);
        return aura;
    }
}
