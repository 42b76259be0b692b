namespace RirazOvuviru.ecs;

/// <summary>A restart brings a map manager of its own, and the map's markers and road lines follow it.</summary>
public sealed class s_follow_map_manager(Contexts contexts, MapViewManager mapView) : IExecuteSystem
{
    public void Execute()
    {
        var session = contexts.battleSession;
        if (contexts.game.hasMapManager && contexts.game.mapManager.value is { } current && current != mapView.Map
            && session is { hasGameProfile: true, gameProfile.value.Map: { } tiles })
            mapView.Init(tiles, current);
    }
}
