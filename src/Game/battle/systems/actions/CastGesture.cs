namespace RirazOvuviru.ecs;

/// <summary>What the two gestures that play a card share.</summary>
internal static class CastGesture
{
    /// <summary>The node that the player's dragged placeholder stands on, if it has reached one.</summary>
    public static int? PlaceholderNode(Contexts contexts, InputEntity player) =>
        player.hasControlledPlaceholder
        && contexts.game.GetEntityWithId(player.controlledPlaceholder.value) is { hasMapNode: true } placeholder
            ? placeholder.mapNode.id
            : null;

    /// <summary>A tower or magic card is played on the node; any card is deselected.</summary>
    public static void Finish(Contexts contexts, InputEntity player, int node)
    {
        if (contexts.game.GetEntityWithId(player.selectedCard.id) is { } card && (card.isTower || card.isMagic))
            CastCommands.Post(contexts, node, card.id.value, player.id.value);
        player.RemoveSelectedCard();
    }
}
