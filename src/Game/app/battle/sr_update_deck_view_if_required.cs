using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>A change of a price, of what a card allows, or of the player's coins refreshes the deck once in the step.</summary>
public sealed class sr_update_deck_view_if_required(Contexts contexts, BattleSessionManager sessionManager)
    : BatchReactiveSystem<GameEntity>(contexts.game, GameMatcher.Price, GameMatcher.Active, GameMatcher.Coins, GameMatcher.Amount)
{
    protected override bool Filter(GameEntity entity) => entity.isCard || entity.hasPlayer;

    protected override void Execute(List<GameEntity> entities) =>
        NovaBattleSessionWindowHelper.GetNovaBattleSession(sessionManager.HUD)?.DeckPanel.UpdateCardViews();
}
