namespace RirazOvuviru.ecs;

/// <summary>
/// While a tower is being dragged onto the map, the pads that take it and the roads that it would change show; they
/// are switched only when the drag begins or ends, so a lesson that shows the roads meanwhile keeps them.
/// </summary>
public sealed class s_update_info_hud_when_targeting(Contexts contexts, BattleSessionManager sessionManager) : IExecuteSystem
{
    private readonly Group<InputEntity> _targeting = contexts.input.GetGroup(InputMatcher.AllOf(InputMatcher.Player, InputMatcher.ControlledPlaceholder));
    private bool _on;

    public void Execute()
    {
        var on = _targeting.Count > 0;
        if (on == _on || sessionManager.MapView is not { } map)
            return;
        _on = on;
        map.NodesVisible = on;
        map.PathHintsVisible = on;
    }
}
