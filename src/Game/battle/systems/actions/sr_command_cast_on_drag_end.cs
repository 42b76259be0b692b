namespace RirazOvuviru.ecs;

/// <summary>
/// Dropping a dragged card plays it on the node its placeholder reached. A drag that never reached a node plays nothing and leaves the
/// card selected.
/// </summary>
public sealed class sr_command_cast_on_drag_end(Contexts contexts)
    : BatchReactiveSystem<InputEntity>(contexts.input, InputMatcher.Dragging.Removed())
{
    protected override bool Filter(InputEntity entity) => entity is { hasPlayer: true, hasSelectedCard: true };

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var player in entities)
        {
            if (!player.hasSelectedCard)
                continue;
            var node = player.hasMapNode ? player.mapNode.id : -1;
            if (player.hasControlledPlaceholder)
            {
                // A placeholder that never reached a node ends this turn.
                if (CastGesture.PlaceholderNode(contexts, player) is not { } placed)
                    return;
                node = placed;
            }
            if (node >= 0)
                CastGesture.Finish(contexts, player, node);
        }
    }
}
