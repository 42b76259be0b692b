using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>A creep under fire shows its health bar, which fades a while after the last hit.</summary>
public sealed class s_update_health_indicators_of_hit_entities(Contexts contexts, BattleSessionManager sessionManager) : IExecuteSystem
{
    private readonly Group<GameEntity> _hit = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.Hit, GameMatcher.Health));

    public void Execute()
    {
        if (_hit.Count == 0 || GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(sessionManager.HUD) is not { } indicators)
            return;
        foreach (var creep in _hit)
            indicators.ShowHealthBar(creep.id.value);
    }
}
