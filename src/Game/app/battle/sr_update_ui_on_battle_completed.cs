using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>A won or lost battle closes every window and opens the victory or the defeat window.</summary>
public sealed class sr_update_ui_on_battle_completed(Contexts contexts, BattleSessionManager sessionManager)
    : ReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState && entity.gameState.value is GameState.Win or GameState.Lose;

    protected override void Execute(BattleSessionEntity entity)
    {
        var hud = sessionManager.HUD;
        hud?.Close();
        var session = contexts.battleSession;
        if (session.gameState.value == GameState.Win)
        {
            var reward = session.hasGameReward ? session.gameReward.value : null;
            GameVictoryWindowHelper.ShowGameVictory(hud, sessionManager, reward, contexts, session.hasHardnessLevel);
        }
        else
        {
            GameDefeatWindowHelper.ShowGameDefeat(hud, sessionManager);
        }
    }
}
