/*
 * Builds the static battle configuration and checks its records, both for links between them and
 * for exact values. Input reaches a set through the Configuration store and through the static
 * hooks in EcsConfigSources, and it has to be in place before the set is constructed. Tests
 * therefore configure first, build a new EcsEntitiesStaticConfigs and then read its entity,
 * blueprint and spell tables. The hooks outlive a test, so those that replace one put a working
 * one back in a finally block.
 */
using RirazOvuviru.Dungeon;
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public class EcsConfigsTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_key_that_a_record_names_has_a_record_in_the_set(bool shipped)
    {
        // One run builds on the code defaults, the other on the shipped files, because a
        // configured value can change what the records hold.
        if (shipped)
            ConfigKeyAudit.LoadShippedConfiguration();
        var set = new EcsEntitiesStaticConfigs();
        // Records name each other by text, so the entity keys are gathered as strings for the
        // bullet and child look-ups below.
        var entities = set.GameEntityConfigs.Values.Select(entity => entity.Key).ToHashSet();
        foreach (var entity in set.GameEntityConfigs.Values)
        {
            Assert.Equal(entity.EntityKey.ToString(), entity.Key);
            // Conditions of the form "not A or B" demand B only where A holds: a record without a
            // blueprint passes, one that claims a blueprint must have it in the set.
            Assert.True(!entity.HasBlueprint || set.BlueprintConfigs.ContainsKey(entity.EntityKey), entity.Key);
            Assert.True(!entity.HasShield || entity.HasBlueprint, entity.Key);
            Assert.True(!entity.HasAttackCooldown || entity.AttackCooldown > 0, entity.Key);
            Assert.True(!entity.HasBulletKey || entities.Contains(entity.BulletKey!), entity.Key);
            Assert.All(entity.OnCreateGameEntities ?? [], child => Assert.Contains(child, entities));
            Assert.All(UsedSpells(entity), spell => Assert.True(set.SpellConfigs.ContainsKey(spell), $"{entity.Key}: {spell}"));
        }

        foreach (var spell in set.SpellConfigs.Values)
        {
            // Zone spells are read only behind their flag; without it the list counts as empty and
            // the check passes.
            Assert.All(spell.HasZoneSpells ? spell.ZoneSpells! : [], zone => Assert.Contains(zone, set.SpellConfigs.Keys));
            Assert.All(spell.Effects ?? [], effect => Assert.NotEqual(ushort.MaxValue, effect.KeyIndex));
        }

        foreach (var blueprint in set.BlueprintConfigs.Values)
        {
            Assert.Equal(blueprint.EntityKey.ToString(), blueprint.Key);
            // OfType drops the null spells, so an upgrade step may go without one, while a spell
            // that is named must exist. Evolution spells come in rows and are flattened into the
            // same sequence.
            var spells = (blueprint.UpgradeSettings ?? []).Select(step => step.Spell).OfType<string>()
                .Concat((blueprint.EvolutionSpells ?? []).SelectMany(row => row));
            Assert.All(spells, spell => Assert.True(set.SpellConfigs.ContainsKey(spell), $"{blueprint.Key}: {spell}"));
        }
    }

    /// <summary>
    /// Joins the spell keys an entity can name into one sequence for the link check. The first
    /// three lists are read only when their Has flag is set, the others count as empty when null. A
    /// spell list added to GameEntityConfig has to be joined here too, or its broken keys go
    /// unnoticed.
    /// </summary>
    private static IEnumerable<string> UsedSpells(GameEntityConfig entity) =>
        (entity.HasAttackSpells ? entity.AttackSpells! : [])
        .Concat(entity.HasEndSpells ? entity.EndSpells! : [])
        .Concat(entity.HasZoneSpells ? entity.ZoneSpells! : [])
        .Concat(entity.OnCreateSpells ?? [])
        .Concat(entity.OnHitSpells ?? [])
        .Concat(entity.SecondaryTargetsSpells ?? [])
        .Concat((entity.AttackSpellsSchedule ?? []).Select(item => item.SpellKey));

    [Fact]
    public void An_empty_store_gives_the_code_defaults()
    {
        var set = new EcsEntitiesStaticConfigs();
        var entity = set.GameEntityConfigs;
        Assert.Equal(0.5f, entity[EntityKey.TowerSentry].AttackCooldown);
        Assert.Equal(1.1764706f, entity[EntityKey.TowerChain].AttackCooldown, 5);
        Assert.Equal(8.561539f, entity[EntityKey.TowerRay].AttackDuration, 5);
        Assert.Equal(0.75f, entity[EntityKey.TowerSlower].AttackCooldown);
        Assert.Equal(7.5f, entity[EntityKey.TowerSuperMortar].AttackDamage);
        Assert.Equal(3, entity[EntityKey.CreepMagusFrostNormal].AttackCooldown);
        Assert.Equal(1 / 0.3f, entity[EntityKey.CreepMagusHealerSlow].AttackCooldown);
        Assert.Equal(0.3f, entity[EntityKey.CreepMagusHealerSlow].AttackSpellDuration);
        Assert.Equal(-0.05f, entity[EntityKey.CreepBossIceGiant].magicalResistance);
        Assert.True(entity[EntityKey.EnemyBase].CanMove);
        Assert.False(entity[EntityKey.EnemyBase].HasMoveSpeed);
        Assert.Equal("Art/TowerLegendaryAstral_Art1.png", set.BlueprintConfigs[EntityKey.TowerSuperAstral].LargeIcon);
        Assert.Equal(5.6875f, set.SpellConfigs["BulletPoison_bleeding_spell"].AttackCoef);
        Assert.Equal(2, entity[EntityKey.MagicFireball].Lifetime);
        Assert.Equal(1, entity[EntityKey.MagicCyclone].AttackDamage, 5);

        // The schedule advances by a twelfth per entry, so the first four stand at 0, 1/12, 2/12
        // and 3/12.
        float[] progress = [.. entity[EntityKey.TowerRay].AttackSpellsSchedule!.Select(item => item.progress)];
        Assert.Equal([0, 0.083333336f, 0.16666667f, 0.25f], progress[..4]);
        Assert.Equal("TowerRay_damage_effect_4", entity[EntityKey.TowerRay].AttackSpellsSchedule![11].SpellKey);
    }

    [Fact]
    public void The_set_keeps_the_build_order()
    {
        var set = new EcsEntitiesStaticConfigs();
        // Compares keys in the order the table yields them, so putting a record among the first
        // five breaks this even if its values are right.
        Assert.Equal(
            [EntityKey.TowerPlaceholder, EntityKey.CreepBatteringRam, EntityKey.CreepSpiderBoss, EntityKey.CreepMagusFrostNormal, EntityKey.BulletMagusFrost],
            set.GameEntityConfigs.Keys.Take(5));
        Assert.Equal(EntityKey.UserAvatar, set.GameEntityConfigs.Keys.Last());
        Assert.Equal("hard_mode_effect", set.SpellConfigs.Keys.Last());
        // Skips to the first evolution spell and takes two, which requires the second to follow it
        // directly. If the first were missing the sequence would be empty and the comparison would
        // fail.
        Assert.Equal(
            ["tower_evolution_1_attack_spell", "tower_evolution_2_attack_spell"],
            set.SpellConfigs.Keys.SkipWhile(key => key != "tower_evolution_1_attack_spell").Take(2));
        Assert.Equal(21, set.TalentConfigs.Length);
        Assert.All(set.TalentConfigs, Assert.Null);
    }

    [Fact]
    public void Configured_values_reach_the_next_set()
    {
        // Has to come before the set is built, as the values are taken up during construction.
        Configure(("TowerSlower/FireRate", 2), ("TowerSentry/FireRate", 2), ("TowerSuperMortar/AttackDamage", 40),
            ("CreepMagusFrostSlow/Attack/FireRatePercentReduction", 40), ("MagicEarthquake/Aura/MoveSpeedPercentReduction", 10),
            ("MagicEarthquakeAura/MoveSpeedPercentReduction", 40), ("TowerSentry/Upkeep/3", 100), ("GemPriceGold4/Tower/UsePriceReduction", 40),
            ("TowerSentry/Upgrade2/AttackDamagePercentBonus", 120), ("TowerPoison/AttackDamage", 16));
        var set = new EcsEntitiesStaticConfigs();
        // The same 2 is read in two ways: TowerSlower takes it as seconds between attacks and
        // keeps 2, TowerSentry takes it as attacks per second and gets 1 / 2 = 0.5.
        Assert.Equal(2, set.GameEntityConfigs[EntityKey.TowerSlower].AttackCooldown);
        Assert.Equal(0.5f, set.GameEntityConfigs[EntityKey.TowerSentry].AttackCooldown);
        // The super mortar's battle record carries half of the configured damage, so 40 gives 20.
        Assert.Equal(20, set.GameEntityConfigs[EntityKey.TowerSuperMortar].AttackDamage);
        // A percent reduction turns into a negative fraction: 40 becomes -0.4.
        Assert.Equal(-0.4f, set.SpellConfigs["frost_bullet_freeze_spell"].Effects![0].Value);
        // Two similar keys are set, one to 10 and one to 40. The result of -0.4 shows that the
        // slow spell follows MagicEarthquakeAura.
        Assert.Equal(-0.4f, set.SpellConfigs["MagicEarthquake_slow_spell"].Effects![0].Value);
        Assert.Equal(100, set.BlueprintConfigs[EntityKey.TowerSentry].UpkeepPrices![3]);
        // Only entry 3 was configured, so entry 0 keeps its default of 0.
        Assert.Equal(0, set.BlueprintConfigs[EntityKey.TowerSentry].UpkeepPrices![0]);
        // The configured 40 changes the first effect alone; the second holds its default of -0.25.
        Assert.Equal([-0.4f, -0.25f], set.SpellConfigs["GemPriceGold_spell_4"].Effects!.Select(effect => effect.Value));
        Assert.Equal(1.2f, set.SpellConfigs["TowerSentry_grade_2_spell"].Effects![0].Value);
        // The coefficient shrinks as the damage grows: 45.5 / 16 = 2.84375, against 45.5 / 8 =
        // 5.6875 on the defaults.
        Assert.Equal(2.84375f, set.SpellConfigs["BulletPoison_bleeding_spell"].AttackCoef);
    }

    [Theory]
    [InlineData("TowerSentry/FireRate", EntityKey.TowerSentry, 0.5f)]
    [InlineData("CreepMagusHealerSlow/FireRate", EntityKey.CreepMagusHealerSlow, 1 / 0.3f)]
    [InlineData("TowerSlower/FireRate", EntityKey.TowerSlower, 0.75f)]
    [InlineData("TowerBuff/FireRate", EntityKey.TowerBuff, 0.85f)]
    [InlineData("CreepSpiderBoss/Spawner/Cooldown", EntityKey.CreepSpiderBoss, 15)]
    [InlineData("CreepMagusFrostNormal/Spawner/Cooldown", EntityKey.CreepMagusFrostNormal, 3)]
    [InlineData("CreepBossDemonCommander/Fly/Cooldown", EntityKey.CreepBossDemonCommander, 6)]
    [InlineData("EnemyBase/Cooldown", EntityKey.EnemyBase, 0.3f)]
    public void A_configured_zero_rate_falls_back_to_the_default(string key, EntityKey entity, float cooldown)
    {
        // Zero cannot serve as a rate, since its inverse is infinite and a direct reading would
        // leave no pause between attacks. The default cooldown is used instead, and a log line has
        // to name the key.
        Configure((key, 0));
        Assert.Equal(cooldown, new EcsEntitiesStaticConfigs().GameEntityConfigs[entity].AttackCooldown);
        Assert.Contains(Logged, line => line.Contains(key));
    }

    [Fact]
    public void The_poison_and_the_line_shooter_divide_by_a_configured_zero_no_more()
    {
        Configure(("TowerPoison/AttackDamage", 0), ("TowerLineShooter/BulletSpeed", 0));
        var set = new EcsEntitiesStaticConfigs();
        // Both results are quotients with a configured divisor, so a zero there has to give the
        // same numbers as an empty store.
        Assert.Equal(5.6875f, set.SpellConfigs["BulletPoison_bleeding_spell"].AttackCoef);
        Assert.Equal(0.5f, set.GameEntityConfigs[EntityKey.BulletLineShooter].Lifetime);
    }

    [Theory]
    [InlineData(6, 12, 0.5f)]
    [InlineData(9, 12, 0.75f)]
    [InlineData(6.5f, 12, 0.5416667f)]
    public void The_line_shooters_bolt_lives_as_long_as_it_takes_to_cross_its_range(float range, float speed, float seconds)
    {
        // Lifetime is range divided by speed: 6.5 / 12 = 0.5416667 seconds. The two inputs sit
        // under different prefixes, the bullet's for range and the tower's for speed.
        Configure(("BulletLineShooter/Range", range), ("TowerLineShooter/BulletSpeed", speed));
        Assert.Equal(seconds, new EcsEntitiesStaticConfigs().GameEntityConfigs[EntityKey.BulletLineShooter].Lifetime, 5);
    }

    [Fact]
    public void The_super_astral_aura_lasts_just_past_its_next_cast_and_does_not_stack()
    {
        var set = new EcsEntitiesStaticConfigs();
        var aura = set.GameEntityConfigs[EntityKey.AuraSuperAstral];
        Assert.Equal(0.45f, aura.AttackSpellDuration);
        // The effect outlasts the pause between casts, so the aura has no gap. Two casts overlap
        // for a moment, and the Max mode below takes the larger value instead of their sum.
        Assert.True(aura.AttackSpellDuration > aura.AttackCooldown);
        Assert.Equal(CalcMode.Max, set.SpellConfigs["AuraSuperAstral_aura_effect"].Effects![0].CalcMode);
    }

    private static readonly int[] Ranks = [1, 2, 3];

    [Fact]
    public void Talent_ranks_become_spells_and_the_magic_cooldown_talent_shortens()
    {
        // Replaces the rank source with three talents, and null stands for a talent without ranks.
        // Ranks count from 1, so three values give the spells _1 to _3. Boss damage 10 becomes
        // 0.1, magic cooldown 15 becomes -0.15, and the super upgrade keeps its 2 unscaled.
        EcsConfigSources.TalentRanks = key => key switch
        {
            "TalentBossDmg" => [10, 20, 30],
            "TalentMagicCooldown" => [15],
            "TalentSuperUpgrade" => [1, 2],
            _ => null,
        };
        try
        {
            var spells = new EcsEntitiesStaticConfigs().SpellConfigs;
            Assert.Equal([0.1f, 0.2f, 0.3f], Ranks.Select(rank => spells[$"TalentBossDmg_{rank}"].Effects![0].Value));
            Assert.False(spells.ContainsKey("TalentBossDmg_4"));
            Assert.Equal(-0.15f, spells["TalentMagicCooldown_1"].Effects![0].Value);
            Assert.Equal(2, spells["TalentSuperUpgrade_2"].Effects![0].Value);
            Assert.False(spells.ContainsKey("TalentTowersDamage_1"));
        }
        finally
        {
            // The hook is static, so without this a later test would build its set from these
            // made-up ranks, even after a failed assertion.
            EcsConfigSources.TalentRanks = EcsConfigSources.RanksOfTheTalentTable;
        }
    }

    [Fact]
    public void A_gem_has_one_spell_per_grade_of_its_rarity()
    {
        // Gives epic gems five grades, gold none and the rest three, which covers the usual case
        // and the empty one in a single set.
        EcsConfigSources.GemGrades = rarity => rarity == Rarity.Epic ? 5 : rarity == Rarity.Gold ? 0 : 3;
        try
        {
            var set = new EcsEntitiesStaticConfigs();
            var epic = set.BlueprintConfigs[EntityKey.GemDamageEpic].UpgradeSettings!;
            Assert.Equal(Enumerable.Range(0, 5).Select(grade => $"GemDamageEpic_spell_{grade}"), epic.Select(step => step.Spell));
            Assert.All(epic, step => Assert.Equal(0, step.Price));
            Assert.Equal(0.15f, set.SpellConfigs["GemDamageEpic_spell_2"].Effects![0].Value);
            Assert.Equal(0.15f, set.SpellConfigs["GemDamageCommon_spell_2"].Effects![0].Value);
            Assert.Empty(set.BlueprintConfigs[EntityKey.GemDamageGold].UpgradeSettings!);
            Assert.False(set.SpellConfigs.ContainsKey("GemDamageGold_spell_0"));
            // A rarity without grades loses its spells and upgrade steps, but its gem entities
            // remain, so the count is still 30.
            Assert.Equal(30, set.GameEntityConfigs.Values.Count(entity => entity.IsGem));
        }
        finally
        {
            // Leaves five grades for each rarity to the tests that follow, in line with the 150
            // gem keys over 30 gems.
            EcsConfigSources.GemGrades = _ => 5;
        }
    }

    [Fact]
    public void The_dungeon_holds_only_the_avatar()
    {
        var set = new DungeonEntitiesStaticConfigs();
        var avatar = Assert.Single(set.GameEntityConfigs.Values);
        Assert.Equal((3f, 420f, true), (avatar.MoveSpeed, avatar.RotationSpeed, avatar.CanMove));
        Assert.Equal("UserAvatar", Assert.Single(set.BlueprintConfigs.Values).Key);
        Assert.Empty(set.SpellConfigs);
    }

    /// <summary>
    /// Stores the values as floats, whole numbers included, which is how the rates, percents and
    /// prices in these tests are given.
    /// </summary>
    private static void Configure(params (string Key, float Value)[] values) =>
        Configuration.Init(new ConfigurationSetting { Floats = [.. values.Select(value => new KeyFloat(value.Key, value.Value))] });
}
