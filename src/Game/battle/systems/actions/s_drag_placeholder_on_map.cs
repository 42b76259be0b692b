namespace RirazOvuviru.ecs;

/// <summary>
/// The dragged card's ghost moves from node to node under the pointer. A tower's ghost shows whether it may be built there, makes
/// the path previews treat its node as taken, and lets a rune on the node act on it; leaving the rune's node ends those effects.
/// </summary>
public sealed class s_drag_placeholder_on_map(Contexts contexts) : IExecuteSystem
{
    private const float PickDistance = 1000;

    private readonly Group<InputEntity> _dragging = contexts.input.GetGroup(
        InputMatcher.AllOf(InputMatcher.Player, InputMatcher.ControlledPlaceholder, InputMatcher.Dragging));

    private readonly Group<GameEntity> _runes = contexts.game.GetGroup(GameMatcher.Rune);

    /// <summary>The node view under a point of the screen, or null; through the battle's camera unless told otherwise.</summary>
    public Func<Vector2, NodeView?> RaycastNodes { get; init; } = point =>
        Camera.Main?.ScreenPointToRay(point) is { } ray
            ? Collider.Pick(ray, NodeView.Layer, PickDistance)?.Collider.Owner.GetComponent<NodeView>()
            : null;

    public void Execute()
    {
        foreach (var player in _dragging)
        {
            if (player.hasSelectedCard && player.hasScreenPosition)
                Follow(player);
        }
    }

    private void Follow(InputEntity player)
    {
        if (contexts.game.GetEntityWithId(player.controlledPlaceholder.value) is not { } placeholder
            || RaycastNodes(player.screenPosition.value) is not { } view
            || (placeholder.hasMapNode && placeholder.mapNode.id == view.Index)
            || !contexts.game.hasMapManager
            || contexts.game.mapManager.value.GetNode(view.Index) is not { } node)
        {
            return;
        }
        var map = contexts.game.mapManager.value;
        var card = contexts.game.GetEntityWithId(player.selectedCard.id);
        var tower = card is { isTower: true };
        if (tower && placeholder.hasMapNode && map.GetNode(placeholder.mapNode.id) is { } left)
            map.PreviewFreeOccupied(left);
        placeholder.ReplaceMapNode(view.Index);
        placeholder.ReplacePosition(view.WorldPosition);
        if (!tower)
            return;
        if (placeholder.hasViewInstance && placeholder.viewInstance.value.Owner.GetComponentInChildren<PlaceholderView>() is { } look)
            look.Show(map.CanBuild(view.Index));
        map.PreviewOccupyNode(node);
        MeetRune(placeholder);
    }

    private void MeetRune(GameEntity placeholder)
    {
        GameEntity? rune = null;
        foreach (var candidate in _runes)
        {
            if (candidate.hasMapNode && candidate.mapNode.id == placeholder.mapNode.id)
                rune = candidate;
        }
        if (rune is not null)
        {
            rune.ReplaceTarget(placeholder.id.value);
            rune.isAttackingState = true;
            return;
        }
        if (!placeholder.hasAppliedEffects)
            return;
        foreach (var effectId in placeholder.appliedEffects.ids)
        {
            if (contexts.effect.GetEntityWithId(effectId) is { hasController: true } effect
                && contexts.effect.GetEntityWithId(effect.controller.id) is { hasTarget: true } spell
                && spell.target.id == placeholder.id.value)
            {
                spell.isForDestroy = true;
            }
        }
    }
}
