/*
 * Checks that evolution set on a card reaches a tower made from it, using entities built by the
 * real factory. The card is stepped first so that it holds its evolution spells; the tower is then
 * linked through its source card and stepped in turn.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class ShippedEvolutionTests : SpellsFixture
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 3, 1.8f)]
    public void A_tower_takes_its_grade_limit_and_damage_from_its_cards_evolution(int evolution, int gradeMax, float damageFactor)
    {
        var factory = new EntityFactory(new EcsEntitiesStaticConfigs());
        Game.ReplaceEntityFactory(factory);
        Use([new sr_apply_evolution_modifiers(Contexts), .. EffectRows()]);
        var blueprint = factory.CreateBlueprint(EntityKey.TowerSentry, Contexts)!;
        var card = Game.CreateEntity();
        card.AddKey(nameof(EntityKey.TowerSentry));
        card.AddEntityKey(EntityKey.TowerSentry);
        card.AddEntityFlag(EntityFlags.Tower | EntityFlags.Ground | EntityFlags.Card);
        card.AddEvolution(evolution);
        card.AddBlueprintData(blueprint.id.value);
        card.isCard = true;
        Step();

        var tower = factory.CreateGameEntity(nameof(EntityKey.TowerSentry), Contexts)!;
        tower.AddSourceCard(card.id.value);
        Step();
        Assert.Equal(gradeMax, tower.gradeMax.value);
        // The expectation is relative to the tower's own base damage, so changing that base does
        // not break the test.
        Assert.Equal(tower.attackDamageBase.value * damageFactor, tower.attackDamage.value, 0.01f);
    }
}
