/*
 * When the game state becomes Ready, opens the start window if the session's profile allows a
 * choice of deck.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>A prepared battle opens the deck choice, when its level lets the player choose.</summary>
public sealed class sr_update_ui_on_battle_ready(Contexts contexts, BattleSessionManager sessionManager)
    : ReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState && entity.gameState.value == GameState.Ready;

    protected override void Execute(BattleSessionEntity entity)
    {
        // The profile's presence is tested before its value is read, and the last test keeps a
        // repeated Ready from opening a second start window.
        if (contexts.battleSession.hasGameProfile && contexts.battleSession.gameProfile.value.CanSelectDeck
            && GameStartWindowHelper.GetGameStart(sessionManager.HUD) is null)
            GameStartWindowHelper.ShowGameStart(sessionManager.HUD, sessionManager);
    }
}
