using RirazOvuviru.Engine;
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>
/// A won battle closes every window and opens the victory window. A lost one first leaves the battle's own windows up
/// for a moment, so the player sees the last lives go, then opens the defeat window over them.
/// </summary>
public sealed class sr_update_ui_on_battle_completed(Contexts contexts, BattleSessionManager sessionManager)
    : ReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    public const float LastLivesSeconds = 1;

    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState && entity.gameState.value is GameState.Win or GameState.Lose;

    protected override void Execute(BattleSessionEntity entity)
    {
        var hud = sessionManager.HUD;
        var session = contexts.battleSession;
        if (session.gameState.value == GameState.Win)
        {
            hud?.Close();
            var reward = session.hasGameReward ? session.gameReward.value : null;
            GameVictoryWindowHelper.ShowGameVictory(hud, sessionManager, reward, contexts, session.hasHardnessLevel);
        }
        else
        {
            sessionManager.StartRoutine(ShowingDefeat(hud));
        }
    }

    private IEnumerator ShowingDefeat(UIWindowsManager? hud)
    {
        yield return Wait.RealSeconds(LastLivesSeconds);
        // A restart or a way out taken meanwhile has already dealt with this defeat.
        if (contexts.battleSession is not { hasGameState: true } session || session.gameState.value != GameState.Lose)
            yield break;
        hud?.Close();
        GameDefeatWindowHelper.ShowGameDefeat(hud, sessionManager);
    }
}
