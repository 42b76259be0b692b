namespace RirazOvuviru.ecs;

/// <summary>A card casts the spells of its evolution level on itself; levels 0 and 1 both take the first row.</summary>
public sealed class sr_apply_evolution_modifiers(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Card)
{
    protected override bool Filter(GameEntity entity) => entity.hasEvolution;

    protected override void Execute(GameEntity card)
    {
        if (!card.hasBlueprintData
            || contexts.blueprint.GetEntityWithId(card.blueprintData.id) is not { hasEvolutionSettings: true } blueprint)
            return;
        var rows = blueprint.evolutionSettings.spells;
        if (rows.Length == 0)
            return;
        var owned = card.hasOwnedSpells ? card.ownedSpells.ids : [];
        // A level past the last row keeps the last row's spells.
        var row = rows[Math.Min(Math.Clamp(card.evolution.value - 1, 0, 1000), rows.Length - 1)];
        foreach (var key in row)
        {
            if (SpellFactory.Create(contexts, key) is not { } spell)
                continue;
            spell.ReplaceTarget(card.id.value);
            owned.Add(spell.id.value);
        }
        card.ReplaceOwnedSpells(owned);
    }
}
