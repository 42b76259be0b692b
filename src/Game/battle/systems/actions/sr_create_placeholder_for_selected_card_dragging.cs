/*
 * Keeps one placeholder entity in step with a player's Dragging flag. A set flag with a card
 * selected builds the entity and stores its id on the player; otherwise the stored entity is
 * flagged for destruction and the id dropped. That id is the link between the two reactions, so it
 * has to go when the ghost goes.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// Dragging a selected card raises a ghost of it out of sight, which then follows the pointer over the map; letting go removes the
/// ghost and what it made the paths believe.
/// </summary>
public sealed class sr_create_placeholder_for_selected_card_dragging(Contexts contexts)
    : ReactiveSystem<InputEntity>(contexts.input, InputMatcher.Dragging.AddedOrRemoved())
{
    private static readonly Vector3 OutOfSight = new(0, 100, 0);

    protected override bool Filter(InputEntity entity) => entity.hasPlayer;

    protected override void Execute(InputEntity player)
    {
        if (player.isDragging && player.hasSelectedCard)
        {
            Log.Message("create placeholder at drag start");
            player.ReplaceControlledPlaceholder(Create(player.selectedCard.id).id.value);
            return;
        }
        if (!player.hasControlledPlaceholder)
            return;
        Log.Message("remove placeholder at drag end");
        if (contexts.game.GetEntityWithId(player.controlledPlaceholder.value) is { } placeholder)
        {
            // A ghost that has not reached a node, or whose source card is no tower, has no node
            // to hand back to the map manager.
            if (placeholder.hasMapNode && IsTowerCard(placeholder) && contexts.game.hasMapManager
                && contexts.game.mapManager.value.GetNode(placeholder.mapNode.id) is { } node)
            {
                contexts.game.mapManager.value.PreviewFreeOccupied(node);
            }
            placeholder.isForDestroy = true;
        }
        // The id goes even if the entity was already gone, so no stale id outlives the drag.
        player.RemoveControlledPlaceholder();
    }

    private GameEntity Create(int cardId)
    {
        var placeholder = contexts.game.CreateEntity();
        placeholder.AddEntityKey(EntityKey.TowerPlaceholder);
        placeholder.hasView = true;
        placeholder.AddSourceCard(cardId);
        if (contexts.game.GetEntityWithId(cardId) is { hasRange: true } card)
        {
            placeholder.AddRange(card.range.value);
            // Without a base of its own the card's current range serves as both: a range of 5
            // gives 5 and 5.
            placeholder.AddRangeBase(card.hasRangeBase ? card.rangeBase.value : card.range.value);
        }
        placeholder.AddPosition(OutOfSight);
        placeholder.AddRotation(Quaternion.Identity, 0, Quaternion.Identity);
        return placeholder;
    }

    private bool IsTowerCard(GameEntity placeholder) =>
        contexts.game.GetEntityWithId(placeholder.sourceCard.id) is { isTower: true };
}
