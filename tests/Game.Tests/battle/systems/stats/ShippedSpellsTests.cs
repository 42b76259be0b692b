/*
 * Runs spells, auras and gems from the game's own entity configuration instead of invented ones.
 * The constructor gives the game context the factory that the tests also use to create blueprints,
 * towers and spells. Each test picks its systems with Use, and expected values come from the
 * created entities or from Configuration where possible.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class ShippedSpellsTests : SpellsFixture
{
    private readonly EntityFactory _factory = new(new EcsEntitiesStaticConfigs());

    public ShippedSpellsTests() => Game.ReplaceEntityFactory(_factory);

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 3, 1.8f)]
    public void A_tower_takes_its_grade_limit_and_damage_from_its_cards_evolution(int evolution, int gradeMax, float damageFactor)
    {
        var factory = _factory;
        Use([new sr_apply_evolution_modifiers(Contexts), .. EffectRows()]);
        var blueprint = factory.CreateBlueprint(EntityKey.TowerSentry, Contexts)!;
        var card = Game.CreateEntity();
        card.AddKey(nameof(EntityKey.TowerSentry));
        card.AddEntityKey(EntityKey.TowerSentry);
        card.AddEntityFlag(EntityFlags.Tower | EntityFlags.Ground | EntityFlags.Card);
        card.AddEvolution(evolution);
        card.AddBlueprintData(blueprint.id.value);
        card.isCard = true;
        // This step must come before the tower exists, so that the card already owns its evolution
        // spells when the tower is linked to it.
        Step();

        var tower = factory.CreateGameEntity(nameof(EntityKey.TowerSentry), Contexts)!;
        tower.AddSourceCard(card.id.value);
        Step();
        Assert.Equal(gradeMax, tower.gradeMax.value);
        Assert.Equal(tower.attackDamageBase.value * damageFactor, tower.attackDamage.value, 0.01f);
    }

    [Fact]
    public void The_frost_aura_slows_and_reveals_the_creeps_in_its_towers_range_only()
    {
        Use([new s_update_constant_aura(Contexts), .. EffectRows()]);
        var tower = _factory.CreateGameEntity(nameof(EntityKey.TowerFrost), Contexts)!;
        tower.ReplacePosition(Vector3.Zero);
        _factory.CreateSpell("AuraFrost", Contexts)!.AddController(tower.id.value);
        // Half a unit inside and half a unit outside the tower's range, measured from the origin
        // where the tower stands.
        var near = Walker(new Vector3(0, 0, tower.range.value - 0.5f));
        var far = Walker(new Vector3(0, 0, tower.range.value + 0.5f));
        Step();
        // The aura halves the speed of 2 and lifts the invisibility of the near creep alone.
        Assert.Equal((1f, false), (near.moveSpeedMax.value, near.isInvisible));
        Assert.Equal((2f, true), (far.moveSpeedMax.value, far.isInvisible));

        // Leaving the range must undo everything: speed, invisibility and the list of applied
        // effects.
        near.position.value = far.position.value;
        Step(2);
        Assert.Equal((2f, true), (near.moveSpeedMax.value, near.isInvisible));
        Assert.Empty(near.appliedEffects.ids);
    }

    [Fact]
    public void A_penetration_gem_in_a_tower_card_gives_the_tower_penetration_it_did_not_have()
    {
        // Grades are applied before the gem is aimed at its card, and the new-grade mark is
        // removed only after the effect systems have run.
        Use([new s_apply_grade_modifiers(Contexts), new sr_target_gems_on_their_card(Contexts), .. EffectRows(), new s_auto_remove_new_grade(Contexts)]);
        _factory.CreateBlueprint(EntityKey.GemPenetrationCommon, Contexts);
        var gem = _factory.CreateGameEntity(nameof(EntityKey.GemPenetrationCommon), Contexts)!;
        gem.AddNewGrade(2);
        var card = Game.CreateEntity();
        card.AddEntityFlag(EntityFlags.Tower | EntityFlags.Card);
        // The gem sits behind a -1 entry, so the lookup has to get past an id that belongs to no
        // gem.
        card.AddGems([-1, gem.id.value]);
        Step();

        var tower = _factory.CreateGameEntity(nameof(EntityKey.TowerSentry), Contexts)!;
        Assert.False(tower.hasPenetration);
        tower.AddSourceCard(card.id.value);
        Step();
        // The setting is a percentage, so its default of 15 becomes 0.15. The key ends in 2
        // because the gem was given grade 2.
        Assert.Equal(Configuration.GetFloat("GemPenetrationCommon2/Penetration", 15) / 100, tower.penetration.value, 0.0001f);
    }

    [Theory]
    [InlineData("BulletCurse_spell", "TowerCurse/Attack/UniversalVulnerability", 25)]
    [InlineData("MagicTerror_spell_effect", "MagicTerror/Aura/UniversalVulnerability", 30)]
    public void A_curse_makes_a_creep_without_resistance_take_more_damage(string spell, string key, float defaultPercent)
    {
        Use(EffectRows());
        var creep = Creep();
        Assert.False(creep.hasDamageResistance);
        Cast(spell, creep);
        Step();
        // The creep starts from a factor of 1, so the defaults of 25 and 30 percent give 1.25 and
        // 1.3.
        Assert.Equal(1 + Configuration.GetFloat(key, defaultPercent) / 100, creep.receivedDamageCoefficient.value, 0.0001f);
    }

    private GameEntity Walker(Vector3 position)
    {
        var creep = Creep(speed: 2);
        creep.position.value = position;
        // Both flags are needed: the base flag is what recalculation returns to, the other is the
        // state at the start.
        creep.isInvisibleBase = true;
        creep.isInvisible = true;
        return creep;
    }
}
