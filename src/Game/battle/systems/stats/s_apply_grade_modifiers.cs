namespace RirazOvuviru.ecs;

/// <summary>A new grade gives the entity that grade's spell on itself; the spells of earlier grades stay, so bonuses add up.</summary>
public sealed class s_apply_grade_modifiers(Contexts contexts)
    : GroupSystem<GameEntity>(contexts.game, GameMatcher.AllOf(GameMatcher.NewGrade, GameMatcher.BlueprintData))
{
    protected override void Execute(GameEntity entity)
    {
        var owned = entity.hasOwnedSpells ? entity.ownedSpells.ids : [];
        var grade = entity.newGrade.value;
        entity.ReplaceGrade(grade);
        var steps = contexts.blueprint.GetEntityWithId(entity.blueprintData.id) is { hasUpgradeSettings: true } blueprint
            ? blueprint.upgradeSettings.value
            : [];
        if (grade >= 0 && grade < steps.Length && steps[grade].Spell is { Length: > 0 } key
            && SpellFactory.Create(contexts, key) is { } spell)
        {
            spell.ReplaceTarget(entity.id.value);
            owned.Add(spell.id.value);
        }
        entity.ReplaceOwnedSpells(owned);
    }
}
