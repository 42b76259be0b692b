using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// A new battle speed is kept for the next battle. Only the speeds on offer are kept; the host runs more logic steps for a
/// faster battle, so the engine's clock is scaled for what is drawn alone. The HUD's speed button follows whoever set the
/// speed, a lesson as much as the player.
/// </summary>
public sealed class sr_process_time_scale_change(Contexts contexts, BattleSessionManager? host = null)
    : ReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.TimeScale)
{
    protected override void Execute(BattleSessionEntity entity)
    {
        var scale = entity.hasTimeScale && entity.timeScale.value is var value and (1 or 2 or 4) ? value : 1;
        GameTime.Scale = scale;
        Prefs.SetInt(EcsBattleSessionHelper.BattleSpeedKey, scale);
        NovaBattleSessionWindowHelper.GetNovaBattleSession(host?.HUD)?.OnSpeedToggleChanged();
    }
}
