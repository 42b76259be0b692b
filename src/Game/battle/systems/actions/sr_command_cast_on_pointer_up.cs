namespace RirazOvuviru.ecs;

/// <summary>
/// Releasing the pointer with a card selected plays it on the node under the pointer, or on the node of the card's placeholder. The
/// card is deselected once it is played; a release over no node leaves it selected.
/// </summary>
public sealed class sr_command_cast_on_pointer_up(Contexts contexts)
    : ReactiveSystem<InputEntity>(contexts.input, InputMatcher.PointerPress.Removed())
{
    protected override bool Filter(InputEntity entity) => entity is { hasPlayer: true, hasSelectedCard: true };

    protected override void Execute(InputEntity player)
    {
        var node = -1;
        if (player.hasMapNode)
        {
            node = player.mapNode.id;
            player.RemoveMapNode();
        }
        if (CastGesture.PlaceholderNode(contexts, player) is { } placed)
            node = placed;
        // A release over no pad, such as a click on the speed control or the deck with a card picked, is not a fault:
        // the card stays picked for the next click on the field.
        if (node < 0)
            return;
        CastGesture.Finish(contexts, player, node);
    }
}
