namespace RirazOvuviru.ecs;

/// <summary>Gives an entity played from a card the spells of the card's gems. The battle does not run it.</summary>
public sealed class sr_activate_tower_entity_gems_spells(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.SourceCard)
{
    protected override void Execute(GameEntity entity)
    {
        if (contexts.game.GetEntityWithId(entity.sourceCard.id) is not { hasGems: true } card)
            return;
        foreach (var gemId in card.gems.ids)
        {
            if (gemId < 1 || contexts.game.GetEntityWithId(gemId) is not { hasOwnedSpells: true } gem)
                continue;
            foreach (var spellId in gem.ownedSpells.ids)
            {
                if (contexts.effect.GetEntityWithId(spellId) is not { } spell)
                    continue;
                List<int> ids = spell.hasAddedTargets ? [.. spell.addedTargets.ids, entity.id.value] : [entity.id.value];
                spell.ReplaceAddedTargets(ids);
            }
        }
    }
}
