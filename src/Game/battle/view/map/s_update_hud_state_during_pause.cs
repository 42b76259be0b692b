using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// Before the first wave and while paused, the pads and roads show, and are put back whenever something hid them; the
/// change to any other state hides them once, after which card picks and drags switch them as they please.
/// </summary>
public sealed class s_update_hud_state_during_pause(Contexts contexts, BattleSessionManager sessionManager) : IExecuteSystem
{
    private GameState _state = GameState.None;

    public void Execute()
    {
        var session = contexts.battleSession;
        if (!session.hasGameState || sessionManager.MapView is not { } map)
            return;
        var state = session.gameState.value;
        var show = state is GameState.Paused or GameState.Start;
        if (state != _state)
        {
            _state = state;
            Apply(map, show);
        }

        if (show)
            Apply(map, true);
    }

    // The roads lead: markers follow only when the roads change, so a picked card's markers outlast a pause's end.
    private static void Apply(MapViewManager map, bool value)
    {
        if (map.PathHintsVisible == value)
            return;
        map.PathHintsVisible = value;
        map.NodesVisible = value;
    }
}
