using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// The markers and road lines show while the player holds a chosen card, before the first wave and while the battle is
/// paused. A restart brings a map manager of its own, and the markers follow it.
/// </summary>
public sealed class s_show_map_view_while_placing(Contexts contexts, MapViewManager mapView) : IExecuteSystem
{
    private readonly Group<InputEntity> _choosing = contexts.input.GetGroup(InputMatcher.AllOf(InputMatcher.Player, InputMatcher.SelectedCard));

    public void Execute()
    {
        var session = contexts.battleSession;
        if (contexts.game.hasMapManager && contexts.game.mapManager.value is { } current && current != mapView.Map
            && session is { hasGameProfile: true, gameProfile.value.Map: { } tiles })
            mapView.Init(tiles, current);
        var state = session.hasGameState ? session.gameState.value : GameState.None;
        var on = state is GameState.Start or GameState.Paused || _choosing.Count > 0;
        mapView.NodesVisible = on;
        mapView.PathHintsVisible = on;
    }
}
