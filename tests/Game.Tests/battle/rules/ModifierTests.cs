/*
 * Checks how an EntityModifiers set turns a list of typed, grouped modifiers into final values and
 * entity flags, and how shields, fuse rows and level rules work on such a set. SetOf builds the
 * same ground creep for each test and adds the given modifiers in order, which matters where the
 * newest is used first. Results are cached between reads, so several tests read a value, change
 * the set and read again. The fuse and level tests first load their tables through static Init
 * calls.
 */
using RirazOvuviru.Engine;
using RirazOvuviru.Entities;
using static RirazOvuviru.ModifierGroup;
using static RirazOvuviru.ModifierType;

namespace RirazOvuviru.Tests;

public class ModifierTests : EngineTest
{
    private const ModifierGroup Plain = ModifierGroup.None;

    /// <summary>
    /// Base MaxHp 100 with upgrades of 120 and 30 gives the upgrades' own sum, 150, while Range
    /// adds its upgrade to the base. AbilityMax counts its largest member: 50 + 30 = 80.
    /// Percentages in different groups multiply, 100 * 1.1 * 1.1 = 121, but level and evolve
    /// bonuses add up: 10 for each of the three levels past the first, plus 5, gives 135. Two
    /// resistances of 50 leave half of a half, hence 75, and two of 150 must stop at 100 although a
    /// lone 300 stands.
    /// </summary>
    public static TheoryData<ModifierType, float, Modifier[]> Values => new()
    {
        { MaxHp, 150, [new(MaxHp, 100), new(MaxHp, UpgradeSum, 120), new(MaxHp, UpgradeSum, 30)] },
        { ModifierType.Range, 5, [new(ModifierType.Range, 4), new(ModifierType.Range, UpgradeSum, 1)] },
        { PhysicalShield, 80, [new(PhysicalShield, 50), new(PhysicalShield, AbilityMax, 30), new(PhysicalShield, AbilityMax, 20)] },
        { MaxHp, 121, [new(MaxHp, 100), new(MaxHpPercentBonus, 10), new(MaxHpPercentBonus, GemSum, 10)] },
        { MaxHp, 135, [new(MaxHp, 100), new(MaxHpPercentBonus, LevelSum, 10), new(MaxHpPercentBonus, EvolveSum, 5), new(Level, 4)] },
        { AttackDamage, 5, [new(AttackDamage, 100), new(AttackDamagePercentReduction, 100), new(AttackDamageBonus, 5)] },
        { UniversalResistance, 75, [new(UniversalResistance, 50), new(UniversalResistance, UpgradeSum, 50)] },
        { UniversalResistance, 300, [new(UniversalResistance, 300)] },
        { UniversalResistance, 100, [new(UniversalResistance, GemSum, 150), new(UniversalResistance, UpgradeSum, 150)] },
        { UniversalResistance, 100, [new(UniversalResistance, 150), new(UniversalResistance, 150)] },
        { PhysicalResistance, 30, [new(PhysicalResistance, 40), new(PhysicalResistanceReduction, 10)] },
        { UsePrice, 0, [new(UsePrice, 100), new(UsePriceReduction, 150)] },
        { Moving, 0, [new(Moving, 1), new(MoveSpeed, 2), new(Stunned, 1)] },
        { Moving, 1, [new(Moving, 1), new(MoveSpeed, 2), new(Stunned, 1), new(StunImmune, 1)] },
        { AbilityEffectiveness, 1, [] },
        { MaxHpFuseIndex, -1, [] },
    };

    /// <summary>
    /// Leaves out the highest enum value.
    /// </summary>
    private static IEnumerable<ModifierType> AllTypes => Enum.GetValues<ModifierType>().SkipLast(1);

    [Theory]
    [MemberData(nameof(Values))]
    public void Modifiers_combine_by_their_type_and_group(ModifierType type, float expected, Modifier[] modifiers) =>
        Assert.Equal(expected, SetOf(modifiers)[type], 0.001f);

    /// <summary>
    /// Compares a long-lived set with a fresh copy that has nothing cached. Reading all the types
    /// at the end of a step fills the caches, so a value that the next change fails to invalidate
    /// shows up as a difference.
    /// </summary>
    [Fact]
    public void No_cached_value_outlives_a_change_that_it_depends_on()
    {
        var random = new Random(3);
        var set = SetOf();
        var ids = new List<long>();
        for (var step = 0; step < 3000; step++)
        {
            var modifier = new Modifier((ModifierType)random.Next(1, 76), (ModifierGroup)random.Next(8), random.Next(1, 40));
            if (ids.Count < 60)
                ids.Add(set.Add(modifier));
            else
                set.Set(ids[random.Next(ids.Count)], modifier);

            var fresh = SetOf();
            fresh.AddAll(set);
            Assert.Equal(fresh.Flags, set.Flags);
            // The margin grows with the value, since large results differ more by rounding.
            foreach (var type in AllTypes)
                Assert.Equal(fresh[type], set[type], 0.01f + Math.Abs(fresh[type]) / 1000);
        }
    }

    [Fact]
    public void Copied_modifiers_change_flags_that_were_already_read()
    {
        var set = SetOf();
        // Reading the flags before the change is what puts the cache to the test.
        Assert.True(set.Flags.Is(EntityFlags.Ground));
        set.AddAll(SetOf(new Modifier(InAir, 1)));
        Assert.Equal(EntityFlags.Creep | EntityFlags.Fly, set.Flags);
    }

    [Fact]
    public void A_visual_change_is_announced_once_for_each_read()
    {
        var set = SetOf();
        var heard = new List<ModifierType>();
        set.VfxModifierChanged += heard.Add;
        Assert.False(set.Burn);
        // Adding and removing are two changes, but nothing reads Burn between them, so one
        // announcement is expected.
        set.Remove(set.Add(new Modifier(Burn, 1)));
        Assert.Equal([Burn], heard);
    }

    /// <summary>
    /// Plain shields of 40 and 10 take 30 damage as 10 from the newer and 20 from the older. Under
    /// AbilityMax they form one pool of 40: 25 damage leaves 15, which cuts the larger shield to 15
    /// and leaves the 10 whole, while 99 damage is absorbed up to 40 and uses up both.
    /// </summary>
    [Theory]
    [InlineData(Plain, 30, 30, new[] { 20f })]
    [InlineData(AbilityMax, 25, 25, new[] { 10f, 15f })]
    [InlineData(AbilityMax, 99, 40, new float[0])]
    public void Shields_are_used_newest_first_or_as_one_pool(ModifierGroup group, float damage, float absorbed, float[] left)
    {
        var set = SetOf(new(MagicalShield, group, 40), new(MagicalShield, group, 10));
        Assert.Equal(absorbed, ModifierCalculator.DealShieldDamage(set, MagicalShield, damage));
        var values = new List<float>();
        foreach (var (_, shield) in set.GetModifiersEnumerator(MagicalShield))
            values.Add(shield.Value);
        Assert.Equal(left, values);
    }

    [Fact]
    public void Fuse_rows_survive_a_repeated_key_and_go_on_past_their_end()
    {
        FuseCoefs.Init(new FuseCoefsSetting { Table = [new("A", [1, 2]), new("A", [9, 9]), new("B", [1, 1.2f])] });
        ExpectError("'A' is listed twice");
        var set = SetOf(new Modifier(Level, 5));
        new MainModifiers { AttackDamage = 50, AttackDamageFuseKey = "B", MaxHp = 10, MaxHpFuseKey = "Unknown" }.AddTo(set);
        // The level is a zero-based index into the row. Past the end the last step of 0.2 repeats,
        // so index 5 gives 1.2 + 4 * 0.2 = 2, and 50 becomes 100.
        Assert.Equal(100, set.AttackDamage, 0.001f);
        // An unknown key leaves the value unscaled, and the first of two rows with the same key is
        // kept.
        Assert.Equal(10, set.MaxHp);
        Assert.Equal(2, FuseCoefs.GetValue("A", 1));
    }

    /// <summary>
    /// NaN counts as inside the window, and null as having no progress to compare. SwiftFliers must
    /// leave the speed alone because the set is a ground creep.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 130)]
    [InlineData(float.NaN, 130)]
    [InlineData(0.4f, 100)]
    [InlineData(null, 100)]
    public void A_level_rule_applies_inside_its_wave_window(float? progress, float health)
    {
        LevelModifiersSettings.Init(Content.Load<LevelModifiersSettings>(LevelModifiersSettings.DefaultPath)!);
        var set = SetOf(new(MaxHp, 100), new(MoveSpeed, 1));
        LevelModifiersSettings.GetLevelModifiers("LateSurge")!.ApplyModifiers(set, progress);
        LevelModifiersSettings.GetLevelModifiers("SwiftFliers")!.ApplyModifiers(set, progress);
        Assert.Equal(health, set.MaxHp, 0.001f);
        Assert.Equal(1, set.MoveSpeed);
    }

    [Fact]
    public void A_battle_without_waves_has_no_share_of_them_for_a_level_rule_to_keep_to()
    {
        LevelModifiersSettings.Init(Content.Load<LevelModifiersSettings>(LevelModifiersSettings.DefaultPath)!);
        var game = new Game(new BattleSessionProfile { Map = new TileMap(), Scenario = new GameScenario() });
        game.Start([], [], [], cleanStart: true);
        var set = SetOf(new Modifier(MaxHp, 100));
        // A scenario without waves must act like null above; a NaN share would raise the health to
        // 130.
        LevelModifiersSettings.GetLevelModifiers("LateSurge")!.ApplyModifiers(set, game);
        Assert.Equal(100, set.MaxHp, 0.001f);
    }

    private static EntityModifiers SetOf(params Modifier[] modifiers)
    {
        var set = new EntityModifiers(EntityKey.CreepGoblin, EntityFlags.Creep | EntityFlags.Ground);
        foreach (var modifier in modifiers)
            set.Add(modifier);
        return set;
    }
}
