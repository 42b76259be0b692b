using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>The ordeal's end closes every window and shows how far the boss was driven and what it paid.</summary>
public sealed class sr_update_ui_on_ordeal_completed(Contexts contexts, BattleSessionManager sessionManager)
    : ReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState && entity.gameState.value is GameState.Win or GameState.Lose;

    protected override void Execute(BattleSessionEntity entity)
    {
        var session = contexts.battleSession;
        var (level, left, max) = session.hasOrdealData ? (session.ordealData.LevelMax, session.ordealData.HealthLeft, session.ordealData.HealthMax) : (0, 0f, 0f);
        var hud = sessionManager.HUD;
        hud?.Close();
        // A reward without loot is an empty one.
        List<ICard> cards = session.hasGameReward && session.gameReward.value.Loot is { } loot ? [.. loot] : [];
        EternalBossSessionResultWindowHelper.ShowEternalBossSessionResult(hud, sessionManager, cards, 0, level, left, max);
    }
}
