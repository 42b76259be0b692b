using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>
/// The ordeal opens its windows each time it plays on: its HUD is built anew, so the boss panel and the magic deck
/// stand as they are now, and the input and the indicators open when they are not open yet.
/// </summary>
public sealed class sr_update_ui_on_ordeal_start(Contexts contexts, BattleSessionManager sessionManager)
    : ReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState && entity.gameState.value == GameState.Play;

    protected override void Execute(BattleSessionEntity entity)
    {
        var hud = sessionManager.HUD;
        if (NovaBattleSessionWindowHelper.GetNovaBattleSession(hud) is not null)
            NovaBattleSessionWindowHelper.CloseNovaBattleSession(hud);
        NovaBattleSessionWindowHelper.ShowNovaBattleSession(hud, sessionManager, contexts, showNextWave: true);
        if (NovaBattleInputWindowHelper.GetNovaBattleInput(hud) is null)
            NovaBattleInputWindowHelper.ShowNovaBattleInput(hud, sessionManager, contexts);
        if (GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(hud) is null)
            GameIndicatorsEcsWindowHelper.ShowGameIndicators(hud, sessionManager, contexts);
    }
}
