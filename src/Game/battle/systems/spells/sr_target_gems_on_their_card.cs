/*
 * Walks from a card's gem ids to the gems, then to their owned spells, and adds the card's id to
 * the added targets of each spell it finds. Ids that resolve to nothing are passed over.
 */
namespace RirazOvuviru.ecs;

/// <summary>The spells of the gems set into a card act on the card, each card once.</summary>
public sealed class sr_target_gems_on_their_card(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Gems)
{
    protected override bool Filter(GameEntity entity) => entity.hasGems;

    protected override void Execute(GameEntity card)
    {
        foreach (var gemId in card.gems.ids)
        {
            if (gemId < 1 || contexts.game.GetEntityWithId(gemId) is not { hasOwnedSpells: true } gem)
                continue;
            foreach (var spellId in gem.ownedSpells.ids)
            {
                if (contexts.effect.GetEntityWithId(spellId) is not { } spell)
                    continue;
                // Copying keeps targets added earlier, and the check below keeps a repeated run
                // from listing the card twice.
                List<int> ids = spell.hasAddedTargets ? [.. spell.addedTargets.ids] : [];
                if (!ids.Contains(card.id.value))
                    ids.Add(card.id.value);
                spell.ReplaceAddedTargets(ids);
            }
        }
    }
}
