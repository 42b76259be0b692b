using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// Turns the pointer on the field into state of the local player's Input entity: pressed, dragging, the node and the
/// creep or tower under a release, the pointer's position and the chosen card. Systems decide what follows.
/// </summary>
public sealed partial class NovaBattleInputWindow : UIWindow<NovaBattleInputWindowContext>
{
    /// <summary>Nodes stand a tile apart; a point belongs to the nearest within half of one.</summary>
    private const float HalfTile = 0.75f;

    /// <summary>How far from an entity's point, in canvas units, a release still picks it.</summary>
    public const float PickRadius = 34;

    /// <summary>About as high as a tower stands, in world units, for a tap on its body.</summary>
    private const float TowerHeight = 2.6f;

    public const string KeptPadMessage = "UI/Battle/PadKept";
    public const string RoadCutMessage = "UI/Battle/RoadCut";

    private Vector2 _pressedAt;
    private bool _panning;

    /// <summary>The battle's camera rig, which a drag on the field pans.</summary>
    public CameraController? CameraController => Context?.Session?.CameraRig;

    private Contexts? Contexts => Context?.Contexts;

    private InputEntity? Player => BattlePlayer.Input(Contexts);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Player is not { } player)
            return;
        if (pointer.Button == PointerButton.Right)
        {
            if (player.hasSelectedCard)
                player.RemoveSelectedCard();
            return;
        }

        player.isPointerPress = true;
        _pressedAt = pointer.Position;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        Log.Message("Input pointer up");
        if (Player is not { } player || player.isDragging || pointer.Button == PointerButton.Right)
            return;
        player.isPointerPress = false;
        player.isDragging = false;
        var camera = Context?.GameCamera ?? Camera.Main;
        var ray = camera?.ScreenPointToRay(pointer.Position);
        if (!player.hasSelectedCard && camera is not null && TowerBodyAt(camera, pointer.Position) is { } body)
            // A tap on a tower's body is meant for the tower, though the ground behind it belongs to another tile.
            player.ReplaceMapNode(body);
        else if (ray is { } cast && NodeAt(cast) is { } node)
        {
            player.ReplaceMapNode(node.Index);
            SayWhyKept(player, node);
        }
        else if (player.hasMapNode)
            player.RemoveMapNode();
        if (camera is not null && (Pick(camera, pointer.Position, GameMatcher.Creep) ?? Pick(camera, pointer.Position, GameMatcher.Tower)) is { } id)
            // Two releases in one step: the later one stands.
            player.ReplacePressedEntity(id);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (Player is { } player)
            player.isDragging = true;
        // A press on a pad that strays a little is still meant for the pad, so only a drag from open field pans.
        var camera = Context?.GameCamera ?? Camera.Main;
        _panning = camera is null || NodeAt(camera.ScreenPointToRay(_pressedAt)) is not { IsBuildable: true };
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_panning)
            CameraController?.Move(pointer.Position, pointer.Delta);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        _panning = false;
        if (Player is { } player)
            player.isDragging = false;
    }

    /// <summary>The end of a card's drag out of the deck: the card is let go where it is.</summary>
    public void OnEndDragOfCard(PointerEvent pointer)
    {
        if (Player is not { } player)
            return;
        player.isDragging = false;
        player.isPointerPress = false;
    }

    public void OnCardPointerDown(DeckCardWidget widget, PointerEvent pointer)
    {
        if (Player is not { } player)
            return;
        PickOrLetGo(player, widget.ViewId);
    }

    public void OnCardClick(DeckCardWidget widget, PointerEvent pointer) => OnCardPointerDown(widget, pointer);

    protected override void OnUpdate()
    {
        if (!Shown || Player is not { } player)
            return;
        player.ReplaceScreenPosition(Input.PointerPosition);
        AnswerKeys(player);
        CameraSteering.PanByKeys(_field, CameraController, GameTime.RealDelta);
    }

    /// <summary>
    /// A build the field refuses says why instead of doing nothing: a stone that would cut the creeps' last way to the
    /// keep, or a pad that something else holds.
    /// </summary>
    private void SayWhyKept(InputEntity player, Node node)
    {
        if (Contexts is not { game.hasMapManager: true } contexts || !node.IsBuildable || contexts.game.mapManager.value.CanBuild(node.Index))
            return;
        if (!player.hasSelectedCard || contexts.game.GetEntityWithId(player.selectedCard.id) is not { isTower: true })
            return;
        foreach (var tower in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode)))
        {
            if (!tower.isCard && tower.mapNode.id == node.Index)
                return;
        }
        var why = node.IsPathable ? RoadCutMessage : KeptPadMessage;
        GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(Manager)?.ShowMessageAt(node.Position, why);
    }

    /// <summary>The map node whose tile the ray meets on the ground, if any.</summary>
    private Node? NodeAt(Ray ray)
    {
        if (Contexts is not { game.hasMapManager: true } contexts || ray.HitGround() is not { } ground)
            return null;
        Node? best = null;
        var bestDistance = HalfTile * HalfTile;
        foreach (var node in contexts.game.mapManager.value.Nodes)
        {
            var offset = new Vector2(node.Position.X - ground.X, node.Position.Z - ground.Z);
            if (offset.LengthSquared() <= bestDistance)
                (best, bestDistance) = (node, offset.LengthSquared());
        }

        return best;
    }

    /// <summary>
    /// The pad of the built tower whose body, from its foot to its top as the camera sees it, passes nearest to the
    /// pointer, within reach.
    /// </summary>
    private int? TowerBodyAt(Camera camera, Vector2 point)
    {
        int? best = null;
        var bestDistance = PickRadius;
        foreach (var tower in Contexts!.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode, GameMatcher.Position)))
        {
            if (tower.isCard || tower.isDead || !camera.IsInFront(tower.position.value))
                continue;
            var foot = camera.WorldToScreenPoint(tower.position.value);
            var top = camera.WorldToScreenPoint(tower.position.value + Vector3.UnitY * TowerHeight);
            var distance = DistanceToSegment(point, foot, top);
            if (distance <= bestDistance)
                (best, bestDistance) = (tower.mapNode.id, distance);
        }

        return best;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share = along.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + along * share);
    }

    /// <summary>The live entity of the kind whose point is nearest to the pointer on the screen, within reach.</summary>
    private int? Pick(Camera camera, Vector2 point, Matcher<GameEntity> kind)
    {
        int? best = null;
        var bestDistance = PickRadius;
        foreach (var entity in Contexts!.game.GetGroup(GameMatcher.AllOf(kind, GameMatcher.Position)))
        {
            if (entity.isDead || !camera.IsInFront(entity.position.value))
                continue;
            var distance = Vector2.Distance(camera.WorldToScreenPoint(entity.position.value + Vector3.UnitY * 0.5f), point);
            if (distance <= bestDistance)
                (best, bestDistance) = (entity.id.value, distance);
        }

        return best;
    }
}
