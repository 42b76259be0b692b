/*
 * Checks how levels, fuse levels, grades, evolution and range reach the stats of enemies, towers
 * and cards. The constructor sets a difficulty of 5 and a small coefficient table, then hands Use
 * the level systems. Tests of spell effects call Use again with another list. Each test builds its
 * entities, lets Step run the systems and compares components.
 */
using RirazOvuviru.Entities;
using RirazOvuviru.ecs;
using static RirazOvuviru.CalcMode;
using static RirazOvuviru.ModifierGroup;
using static RirazOvuviru.StatKey;

namespace RirazOvuviru.Tests;

public class LevelTests : SpellsFixture
{
    public LevelTests()
    {
        Contexts.battleSession.SetGameProfile(new BattleSessionProfile { DifficultyLevel = 5 });
        // The fuse level indexes each row: an enemy at level 5 reads the last entry, a tower at 3
        // reads 2. The factors 1.5, 2 and 3 differ so that a result shows which enemy row was
        // used.
        FuseCoefs.Init(new FuseCoefsSetting
        {
            Table =
            [
                new("CreepMaxHpFuseCoef", [1, 1, 1, 1, 1, 1.5f]),
                new("TotemMaxHpFuseCoef", [1, 1, 1, 1, 1, 2]),
                new("TowerAttackDamageFuseCoef", [1, 1, 1, 2]),
                new("EnemyBaseMaxHpFuseCoef", [1, 1, 1, 1, 1, 3]),
            ],
        });
        // Order matters: levels come first, the per-level bonus precedes the fuse factor, and
        // shields need the scaled maximum health.
        Use(
            new sr_add_level_to_new_enemies(Contexts),
            new sr_add_fuse_level_to_new_enemies(Contexts),
            new sr_modify_new_entity_base_parameters_by_level(Contexts),
            new sr_modify_new_entity_base_parameters_by_fuse_level(Contexts),
            new sr_set_additional_parameters_after_entity_creation(Contexts));
    }

    /// <summary>
    /// Difficulty 5 times 0.5 is 2.5 and becomes 2, while 5 times 0.7 is 3.5 and becomes 4. Without
    /// a coefficient the difficulty is taken whole.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(0.7f, 4)]
    [InlineData(null, 5)]
    public void Enemies_take_their_level_from_the_difficulty_halves_to_even(float? coef, int level)
    {
        var creep = Game.CreateEntity();
        if (coef is { } value)
            creep.AddLevelCoef(value);
        creep.isCreep = true;
        Step();
        Assert.Equal((level, level), (creep.level.value, creep.fuseLevel.value));
    }

    [Fact]
    public void Fuse_level_scales_a_creeps_base_health_and_a_totems_maximum_only()
    {
        var creep = Enemy(isTotem: false);
        var totem = Enemy(isTotem: true);
        Step();
        // A creep has base, maximum and current health all scaled, 100 * 1.5. A totem's current
        // health stays at 100 under a maximum of 200.
        Assert.Equal((150f, 150f, 150f), (creep.healthBaseMax.value, creep.healthMax.value, creep.health.value));
        Assert.Equal((200f, 100f), (totem.healthMax.value, totem.health.value));
    }

    [Fact]
    public void The_enemy_base_grows_by_its_own_fuse_row_though_it_is_a_creep()
    {
        var enemyBase = Enemy(isTotem: false);
        // The entity keeps its creep flag as well, so 300 rather than 150 proves that the enemy
        // base row wins.
        enemyBase.isEnemyBase = true;
        Step();
        Assert.Equal((300f, 100f, 100f), (enemyBase.healthMax.value, enemyBase.health.value, enemyBase.healthBaseMax.value));
    }

    [Fact]
    public void A_tower_cards_level_adds_its_bonus_before_the_fuse_coefficient_multiplies()
    {
        var blueprint = Contexts.blueprint.CreateEntity();
        blueprint.AddAttackDamagePerLevel(10);
        var tower = Tower(attackDamage: 20);
        tower.AddBlueprintData(blueprint.id.value);
        tower.AddLevel(3);
        tower.AddFuseLevel(3);
        Step();
        // (20 + 3 * 10) * 2 = 100; multiplying before adding the bonus would give 70.
        Assert.Equal(100, tower.attackDamageBase.value);
    }

    [Fact]
    public void Shields_come_from_maximum_health_or_from_the_base()
    {
        var blueprint = Contexts.blueprint.CreateEntity();
        blueprint.AddPhysicalShieldBaseCalculation(sr_set_additional_parameters_after_entity_creation.FromMaximumHealth, 1);
        blueprint.AddMagicalShieldBaseCalculation(5, 2);
        var creep = Enemy(isTotem: false, blueprint);
        creep.AddMagicalShieldBase(30);
        creep.AddEntityKey(EntityKey.CreepGoblin);
        Step();
        // The physical shield is the already scaled maximum, 150 * 1. The magical one is its own
        // base, 30 * 2, and ignores health.
        Assert.Equal((150f, 60f), (creep.physicalShield.value, creep.magicalShield.value));
    }

    [Fact]
    public void Each_grade_adds_its_spell_and_the_earlier_ones_stay()
    {
        BookEffects("grade_1", Param(AttackDamage, 0.1f, Sum, UpgradeSum));
        BookEffects("grade_2", Param(AttackDamage, 0.2f, Sum, UpgradeSum));
        var blueprint = Contexts.blueprint.CreateEntity();
        // The grade is the index into this list, so entry 0 is a filler. Grade 3 names a spell
        // that was never booked: the grade still rises, but no third spell is owned.
        blueprint.AddUpgradeSettings([new(), new() { Spell = "grade_1" }, new() { Spell = "grade_2" }, new() { Spell = "unknown" }]);
        var tower = Tower(attackDamage: 10);
        tower.AddBlueprintData(blueprint.id.value);
        Use([new s_apply_grade_modifiers(Contexts), .. EffectRows(), new s_auto_remove_new_grade(Contexts)]);
        for (var grade = 1; grade <= 3; grade++)
        {
            tower.ReplaceNewGrade(grade);
            Step();
        }
        Assert.Equal(3, tower.grade.value);
        Assert.Equal(2, tower.ownedSpells.ids.Count);
        // The two grades add within their group, 10 * (1 + 0.1 + 0.2) = 13; compounding them would
        // give 13.2.
        Assert.Equal(13, tower.attackDamage.value, 0.001f);
    }

    [Theory]
    [InlineData(0, "row 1")]
    [InlineData(3, "row 2")]
    [InlineData(9, "row 2")]
    public void A_card_casts_the_spells_of_its_evolution_row_on_itself(int evolution, string row)
    {
        BookEffects("row 1", Param(GradeMax, 0, Max, AbsoluteMax));
        BookEffects("row 2", Param(GradeMax, 2, Max, AbsoluteMax));
        var blueprint = Contexts.blueprint.CreateEntity();
        // Evolution 9 lies past the three rows and falls back on the last one.
        blueprint.AddEvolutionSettings([["row 1"], ["row 1"], ["row 2"]]);
        var card = Game.CreateEntity();
        card.AddBlueprintData(blueprint.id.value);
        card.AddEvolution(evolution);
        card.AddGradeMaxBase(1);
        Use([new sr_apply_evolution_modifiers(Contexts), .. EffectRows()]);
        card.isCard = true;
        Step();
        Assert.Equal(row, Effects.GetEntityWithId(Assert.Single(card.ownedSpells.ids))!.key.value);
        Assert.Equal(row == "row 1" ? 1 : 3, card.gradeMax.value);
    }

    [Fact]
    public void A_range_buff_reaches_the_spells_and_auras_that_use_their_owners_range()
    {
        BookEffects("far sight", Param(StatKey.Range, 0.5f, Max, PercentageMax));
        var tower = Tower(range: 4);
        var follower = Effects.CreateEntity();
        follower.isUseControllerRange = true;
        var own = Effects.CreateEntity();
        own.AddRange(1);
        tower.AddOwnedSpells([follower.id.value, own.id.value]);
        var aura = Game.CreateEntity();
        aura.isAura = true;
        tower.AddChildren([aura.id.value]);
        // The range system comes after the effect systems so that it passes on the buffed range, 4
        // * 1.5 = 6. The spell with a range of its own keeps 1.
        Use([.. EffectRows(), new sr_translate_range_param_to_dependent_entities(Contexts)]);
        Cast("far sight", tower);
        Step();
        Assert.Equal((6f, 6f, 1f), (follower.range.value, aura.range.value, own.range.value));
    }

    private GameEntity Enemy(bool isTotem, BlueprintEntity? blueprint = null)
    {
        // Callers that need blueprint data pass their own; otherwise an empty blueprint keeps the
        // entity's link valid.
        blueprint ??= Contexts.blueprint.CreateEntity();
        var enemy = Game.CreateEntity();
        enemy.AddBlueprintData(blueprint.id.value);
        enemy.AddHealthBaseMax(100);
        enemy.AddHealthMax(100);
        enemy.AddHealth(100);
        if (isTotem)
            enemy.isTotem = true;
        else
            enemy.isCreep = true;
        return enemy;
    }
}
