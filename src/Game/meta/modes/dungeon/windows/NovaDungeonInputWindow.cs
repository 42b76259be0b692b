namespace RirazOvuviru.Dungeon;

/// <summary>
/// Turns the pointer on the dungeon map into state of the local player's Input entity: pressed, dragging, and the tile
/// under a release. A drag pans the camera; the systems decide what a release means.
/// </summary>
public sealed partial class NovaDungeonInputWindow : UIWindow<DungeonSessionInputWindowContext>
{
    private const float RayReach = 1000;

    private Contexts? Contexts => Context?.Contexts;

    private CameraController? CamController => Context?.CamController;

    /// <summary>The first client-side player with that number.</summary>
    public InputEntity? GetPlayer(int playerId)
    {
        if (Contexts is not { } contexts)
            return null;
        foreach (var entity in contexts.input.GetGroup(InputMatcher.AllOf(InputMatcher.Player, InputMatcher.ClientSide)))
        {
            if (entity.player.value == playerId)
                return entity;
        }

        return null;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (GetPlayer(1) is { } player)
            player.isDragging = true;
    }

    public void OnDrag(PointerEvent pointer) => MoveCamera(pointer);

    public void MoveCamera(PointerEvent pointer) => CamController?.Move(pointer.Position, pointer.Delta);

    public void OnEndDrag(PointerEvent pointer)
    {
        if (GetPlayer(1) is { } player)
            player.isDragging = false;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (GetPlayer(1) is { } player)
            player.isPointerPress = true;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (GetPlayer(1) is not { } player || Contexts is not { } contexts)
            return;
        player.isPointerPress = false;
        var tileId = RaycastNodes(pointer.Position);
        MapEntity? tile = null;
        foreach (var entity in contexts.map.GetGroup(MapMatcher.AllOf(MapMatcher.Tile, MapMatcher.TileViewId)))
        {
            if (entity.tileViewId.id == tileId)
            {
                tile = entity;
                break;
            }
        }

        if (tile is not null)
            player.ReplaceMapNode(tile.id.value);
        else if (player.hasMapNode)
            player.RemoveMapNode();
    }

    /// <summary>The id of the tile under a screen point, or 0 over no tile.</summary>
    public int RaycastNodes(Vector2 screenPosition)
    {
        if (CameraOf() is not { } camera)
            return 0;
        return Collider.Pick(camera.ScreenPointToRay(screenPosition), DungeonMapScene.NodesLayer, RayReach) is { } hit
            && hit.Collider.Owner.GetComponent<DungeonTileView>() is { } view
                ? view.Id
                : 0;
    }

    /// <summary>The view of the creep under a screen point; nothing in the dungeon asks yet.</summary>
    public GameEntityView? RaycastCreep(Vector2 screenPosition) =>
        CameraOf() is { } camera && Collider.Pick(camera.ScreenPointToRay(screenPosition), "Creeps", RayReach) is { } hit
            ? hit.Collider.Owner.GetComponent<GameEntityView>()
            : null;

    private Camera? CameraOf() => CamController?.Camera ?? Camera.Main;
}
