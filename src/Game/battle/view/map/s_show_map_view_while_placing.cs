using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>The markers and road lines show while the player holds a chosen card and while the battle is paused.</summary>
public sealed class s_show_map_view_while_placing(Contexts contexts, MapViewManager mapView) : IExecuteSystem
{
    private readonly Group<InputEntity> _choosing = contexts.input.GetGroup(InputMatcher.AllOf(InputMatcher.Player, InputMatcher.SelectedCard));

    public void Execute()
    {
        var paused = contexts.battleSession.hasGameState && contexts.battleSession.gameState.value == GameState.Paused;
        var on = paused || _choosing.Count > 0;
        mapView.NodesVisible = on;
        mapView.PathHintsVisible = on;
    }
}
