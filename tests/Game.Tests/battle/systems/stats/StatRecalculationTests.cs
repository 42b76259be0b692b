/*
 * Checks how spell effects are gathered by stat and group, applied to a base value and taken back.
 * The constructor installs the effect systems; a test books a named spell with BookEffects, casts
 * it on an entity and runs Step. Ending a spell means marking it for destruction and stepping
 * again. The last two tests call the calculator and the stat table directly.
 */
using RirazOvuviru.ecs;
using static RirazOvuviru.CalcMode;
using static RirazOvuviru.ModifierGroup;
using static RirazOvuviru.StatKey;

namespace RirazOvuviru.Tests;

public class StatRecalculationTests : SpellsFixture
{
    public StatRecalculationTests() => Use(EffectRows());

    /// <summary>
    /// Within a Max or Min group only the strongest effect counts: 0.3 and 0.5 give 10 * 1.5 = 15,
    /// not 18. Different groups multiply, and absolute amounts join the base first: (10 + 5) * 1.1
    /// * 1.2 = 19.8. In the talent row (10 + 2) * 1.5 = 18, so the LevelSum entry of 9 adds nothing
    /// here.
    /// </summary>
    public static TheoryData<float, EffectParam[], float> Combinations => new()
    {
        { 10, [new(AttackDamage, 0.3f, Max, PercentageMax), new(AttackDamage, 0.5f, Max, PercentageMax)], 15 },
        { 10, [new(AttackDamage, -0.3f, Min, PercentageMin), new(AttackDamage, -0.5f, Min, PercentageMin)], 5 },
        // However many cuts add up, nine tenths at most are taken.
        { 2, [new(AttackDamage, -0.5f, Sum, PercentageSum), new(AttackDamage, -0.5f, Sum, PercentageSum), new(AttackDamage, -0.5f, Sum, PercentageSum)], 0.2f },
        // A Max group starts at 0, so cuts put into it do nothing.
        { 10, [new(AttackDamage, -0.2f, Max, PercentageMax), new(AttackDamage, -0.5f, Max, PercentageMax)], 10 },
        { 10, [new(AttackDamage, 5, Sum, AbsoluteSum), new(AttackDamage, 0.1f, Sum, UpgradeSum), new(AttackDamage, 0.2f, Sum, GemSum)], 19.8f },
        { 10, [new(AttackDamage, 0.5f, Sum, TalentPercentageMax), new(AttackDamage, 2, Sum, BuffAbsoluteSum), new(AttackDamage, 9, Sum, LevelSum)], 18 },
        // A value of a status has no place in a number.
        { 10, [new(AttackDamage, 7, CalcMode.Bool, AbsoluteSum)], 10 },
    };

    [Theory]
    [MemberData(nameof(Combinations))]
    public void Effects_combine_by_group_on_the_base(float baseValue, EffectParam[] effects, float expected)
    {
        BookEffects("buff", effects);
        var tower = Tower(attackDamage: baseValue);
        Cast("buff", tower);
        Step();
        Assert.Equal(expected, tower.attackDamage.value, 0.001f);
        // The update mask marks stats waiting for recalculation and must be gone once the pass is
        // done.
        Assert.False(tower.hasEffectsUpdateMask);
    }

    [Fact]
    public void Slow_lowers_speed_while_it_lasts_and_its_end_restores_it()
    {
        BookEffects("slow", Param(Speed, -0.5f, Min, PercentageMin), Param(Slowed, 1, CalcMode.Bool, ModifierGroup.None));
        var creep = Creep(speed: 2);
        var spell = Cast("slow", creep);
        Step();
        Assert.Equal((1f, 1f, true), (creep.moveSpeed.value, creep.moveSpeedMax.value, creep.isSlowed));
        // The creep lists the spell's child effects, not the spell itself.
        Assert.Equal(spell.children.ids, creep.appliedEffects.ids);

        spell.isForDestroy = true;
        Step();
        // Walking takes the creep back up to its maximum.
        Assert.Equal((2f, false), (creep.moveSpeedMax.value, creep.isSlowed));
        Assert.Empty(creep.appliedEffects.ids);
        // Destroying the spell must take its child effects along, or they would be left behind in
        // the context.
        Assert.Equal(0, Effects.Count);
    }

    [Fact]
    public void Buff_block_keeps_out_buffs_but_not_other_groups()
    {
        BookEffects("block", Param(BuffBlock, 1, CalcMode.Bool, ModifierGroup.None));
        BookEffects("buffs", Param(AttackDamage, 5, Sum, BuffAbsoluteSum), Param(AttackDamage, 0.5f, Max, BuffPercentageMax),
            Param(AttackDamage, 1, Sum, AbsoluteSum));
        var tower = Tower(attackDamage: 10);
        Cast("block", tower);
        Cast("buffs", tower);
        Step();
        Assert.True(tower.isBuffBlock);
        // Only the AbsoluteSum effect gets through, 10 + 1. Both buff groups are dropped even
        // though the block arrives in the same step.
        Assert.Equal(11, tower.attackDamage.value);
    }

    [Fact]
    public void Full_health_grows_with_its_maximum_and_a_wound_stays()
    {
        BookEffects("vigour", Param(Health, 0.5f, Max, PercentageMax));
        var fresh = Creep(health: 100);
        var hurt = Creep(health: 100);
        hurt.health.value = 40;
        Cast("vigour", fresh);
        Cast("vigour", hurt);
        Step();
        // Health that was at its maximum follows it to 150, while 40 stays 40: a larger maximum
        // does not heal.
        Assert.Equal((150f, 150f), (fresh.health.value, fresh.healthMax.value));
        Assert.Equal((40f, 150f), (hurt.health.value, hurt.healthMax.value));
    }

    [Fact]
    public void Received_damage_starts_from_its_base_or_one_and_returns_there()
    {
        BookEffects("boss talent", Param(ReceivedDamage, 0.2f, Max, TalentPercentageMax));
        var plain = Creep();
        var armoured = Creep();
        armoured.AddReceivedDamageCoefficientBase(0.5f);
        armoured.AddReceivedDamageCoefficient(0.5f);
        var spells = new[] { Cast("boss talent", plain), Cast("boss talent", armoured) };
        Step();
        // The same 0.2 multiplies each creep's own start: 1 * 1.2 where no base exists, and 0.5 *
        // 1.2 = 0.6.
        Assert.Equal((1.2f, 0.6f), (plain.receivedDamageCoefficient.value, armoured.receivedDamageCoefficient.value));

        foreach (var spell in spells)
            spell.isForDestroy = true;
        Step();
        Assert.Equal((1f, 0.5f), (plain.receivedDamageCoefficient.value, armoured.receivedDamageCoefficient.value));
    }

    [Fact]
    public void Stun_holds_speed_at_nothing_until_it_ends()
    {
        // The speed effect adds 0, which alone would leave 3, so the standstill must come from the
        // stun.
        BookEffects("stun", Param(Stunned, 1, CalcMode.Bool, ModifierGroup.None), Param(Speed, 0, Sum, AbsoluteSum));
        var creep = Creep(speed: 3);
        var stun = Cast("stun", creep);
        Step();
        Assert.Equal((true, 0f, 0f), (creep.isStunned, creep.moveSpeed.value, creep.moveSpeedMax.value));

        stun.isForDestroy = true;
        Step();
        Assert.Equal((false, 3f), (creep.isStunned, creep.moveSpeedMax.value));
    }

    [Fact]
    public void Whole_numbers_are_cut_toward_zero_and_a_zero_effect_still_counts()
    {
        BookEffects("card", Param(Price, 0.499f, Sum, PercentageSum), Param(UseCooldownDuration, -0.22f, Sum, PercentageSum),
            Param(GradeMax, 0, Max, AbsoluteMax));
        var card = Game.CreateEntity();
        card.AddPriceBase(100);
        card.AddPrice(100);
        card.AddUseCooldownDurationBase(10);
        card.AddUseCooldownDuration(10);
        card.AddGradeMaxBase(2);
        Cast("card", card);
        Step();
        // 100 * 1.499 = 149.9 becomes 149, and 10 * 0.78 = 7.8 becomes 7. The card had no grade
        // limit component; the effect of 0 is enough to create it from the base of 2.
        Assert.Equal((149, 7f, 2), (card.price.value, card.useCooldownDuration.sec, card.gradeMax.value));
    }

    [Theory]
    [InlineData(true, -1, false)]
    [InlineData(true, 10, true)]
    [InlineData(false, 10, false)]
    public void Only_the_invisible_by_nature_stay_hidden_and_a_reveal_shows_them(bool byNature, float effect, bool invisible)
    {
        // A negative value reveals. A positive one cannot hide a creep that is not invisible by
        // nature.
        BookEffects("sight", Param(Invisibility, effect, CalcMode.Bool, ModifierGroup.None));
        var creep = Creep();
        creep.isInvisibleBase = byNature;
        creep.isInvisible = byNature;
        Cast("sight", creep);
        Step();
        Assert.Equal(invisible, creep.isInvisible);
    }

    [Fact]
    public void A_gem_adds_penetration_to_an_attacker_without_any_and_stretches_a_life_time()
    {
        BookEffects("gems", Param(Penetration, 0.15f, Sum, GemSum), Param(Duration, 0.2f, Sum, GemSum));
        var tower = Tower();
        tower.AddLifeTime(5);
        Cast("gems", tower);
        Step();
        // One group acts in two ways: penetration is added to nothing, 0 + 0.15, since multiplying
        // would leave 0, while life time is stretched, 5 * 1.2 = 6.
        Assert.Equal(0.15f, tower.penetration.value, 0.0001f);
        Assert.Equal(6, tower.lifeTime.sec, 0.0001f);
    }

    [Fact]
    public void The_standalone_calculator_gives_what_the_system_gives_for_the_mask_it_is_given()
    {
        BookEffects("haste", Param(AttackDamage, 0.5f, Max, PercentageMax), Param(Speed, -0.5f, Min, PercentageMin));
        var creep = Creep(speed: 2);
        creep.AddAttackDamageBase(10);
        creep.AddAttackDamage(10);
        // This list replaces the constructor's: effects are attached but not calculated, otherwise
        // damage would already be 15 before the calculator is called.
        Use(new sr_apply_effects_of_new_spells(Contexts));
        Cast("haste", creep);
        Step();

        ModifiersCalculator.RecalculateModifiers(creep, StatKey.None, Effects);
        Assert.Equal((10f, 2f), (creep.attackDamage.value, creep.moveSpeed.value));
        // Only stats in the mask are recalculated, so speed stays at 2 although a slow of one half
        // is attached.
        ModifiersCalculator.RecalculateModifiers(creep, AttackDamage, Effects);
        Assert.Equal((15f, 2f), (creep.attackDamage.value, creep.moveSpeed.value));
        // A status needs a value above zero: 0 and -1 do not switch it on.
        Assert.False(ModifiersCalculator.HasBool([Param(Slowed, 0, CalcMode.Bool, ModifierGroup.None), Param(Slowed, -1, CalcMode.Bool, ModifierGroup.None)]));
        Assert.True(ModifiersCalculator.HasNoBool([]));
    }

    [Fact]
    public void Each_stat_is_shown_by_one_component_and_the_three_resistances_by_the_same()
    {
        EffectData.Build();
        var targets = EffectData.Targets;
        Assert.Equal(64, targets.Length);
        Assert.All([PhysicalResistance, MagicResistance, UniversalResistance],
            stat => Assert.Equal(GameComponentsLookup.DamageResistance, targets[stat.GetIndex()]));
        // -1 marks a stat that no component shows.
        Assert.All([Buff, Accelerated, StatKey.Range, DamageToOrcs, DamageToFliers, Cursed, StatKey.None],
            stat => Assert.Equal(-1, targets[stat.GetIndex()]));
        // This counts stats, not distinct components, so the three resistances count separately.
        // Giving another stat a component changes the number.
        Assert.Equal(28, targets.Count(component => component >= 0));
    }
}
