/*
 * When the game state becomes Start, looks up the input, session and indicators windows on the HUD
 * and shows the ones that are missing.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>A started battle opens its input, its HUD and its indicators, each only when it is not open yet.</summary>
public sealed class sr_update_ui_on_battle_started(Contexts contexts, BattleSessionManager sessionManager)
    : ReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState && entity.gameState.value == GameState.Start;

    protected override void Execute(BattleSessionEntity entity)
    {
        var hud = sessionManager.HUD;
        if (NovaBattleInputWindowHelper.GetNovaBattleInput(hud) is null)
            NovaBattleInputWindowHelper.ShowNovaBattleInput(hud, sessionManager, contexts);
        // Unlike the ordeal's start, which closes this window and builds it anew, an open one is
        // kept here.
        if (NovaBattleSessionWindowHelper.GetNovaBattleSession(hud) is null)
            NovaBattleSessionWindowHelper.ShowNovaBattleSession(hud, sessionManager, contexts, showNextWave: true);
        // Later rows of the same list look this window up, and the one that shows the stars of
        // standing towers gives up when it finds none, so it has to open here first.
        if (GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(hud) is null)
            GameIndicatorsEcsWindowHelper.ShowGameIndicators(hud, sessionManager, contexts);
    }
}
