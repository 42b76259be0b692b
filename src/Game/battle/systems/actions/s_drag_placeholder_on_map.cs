namespace RirazOvuviru.ecs;

/// <summary>
/// The dragged card's ghost moves from node to node under the pointer. A tower's ghost shows whether it may be built there, makes
/// the path previews treat its node as taken, and lets a rune on the node act on it; leaving the rune's node ends those effects.
/// </summary>
public sealed class s_drag_placeholder_on_map(Contexts contexts) : IExecuteSystem
{
    private const float PickDistance = 1000;

    /// <summary>Nodes stand a tile apart; a point belongs to the nearest within half of one.</summary>
    private const float HalfTile = 0.75f;

    private readonly Group<InputEntity> _dragging = contexts.input.GetGroup(
        InputMatcher.AllOf(InputMatcher.Player, InputMatcher.ControlledPlaceholder, InputMatcher.Dragging));

    private readonly Group<GameEntity> _runes = contexts.game.GetGroup(GameMatcher.Rune);

    /// <summary>The node view under a point of the screen, or null; through the battle's camera unless told otherwise.</summary>
    public Func<Vector2, NodeView?> RaycastNodes { get; init; } = point =>
        Camera.Main?.ScreenPointToRay(point) is { } ray
            ? Collider.Pick(ray, NodeView.Layer, PickDistance)?.Collider.Owner.GetComponent<NodeView>()
            : null;

    /// <summary>
    /// The node under a point of the screen: the node view hit there, or, on a field whose nodes carry no views, the
    /// node whose tile the battle camera's ray meets on the ground.
    /// </summary>
    private (int Index, Vector3 Position)? NodeUnder(Vector2 point)
    {
        if (RaycastNodes(point) is { } view)
            return (view.Index, view.WorldPosition);
        if (!contexts.game.hasMapManager || Camera.Main is not { } camera || camera.ScreenPointToRay(point).HitGround() is not { } ground)
            return null;
        Node? best = null;
        var bestDistance = HalfTile * HalfTile;
        foreach (var node in contexts.game.mapManager.value.Nodes)
        {
            var offset = new Vector2(node.Position.X - ground.X, node.Position.Z - ground.Z);
            if (offset.LengthSquared() <= bestDistance)
                (best, bestDistance) = (node, offset.LengthSquared());
        }

        return best is null ? null : (best.Index, best.Position);
    }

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
            || NodeUnder(player.screenPosition.value) is not var (index, position)
            || (placeholder.hasMapNode && placeholder.mapNode.id == index)
            || !contexts.game.hasMapManager
            || contexts.game.mapManager.value.GetNode(index) is not { } node)
        {
            return;
        }
        var map = contexts.game.mapManager.value;
        var card = contexts.game.GetEntityWithId(player.selectedCard.id);
        var tower = card is { isTower: true };
        if (tower && placeholder.hasMapNode && map.GetNode(placeholder.mapNode.id) is { } left)
            map.PreviewFreeOccupied(left);
        placeholder.ReplaceMapNode(index);
        placeholder.ReplacePosition(position);
        if (!tower)
            return;
        if (placeholder.hasViewInstance && placeholder.viewInstance.value.Owner.GetComponentInChildren<PlaceholderView>() is { } look)
            look.Show(map.CanBuild(index));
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
