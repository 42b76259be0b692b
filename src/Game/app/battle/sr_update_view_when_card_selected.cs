using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>
/// The card that the player picks lights up in the deck at once, and the pads that can take it show on the map; dropping
/// the pick lights none and hides the pads.
/// </summary>
public sealed class sr_update_view_when_card_selected(Contexts contexts, BattleSessionManager sessionManager)
    : BatchReactiveSystem<InputEntity>(contexts.input, InputMatcher.SelectedCard.AddedOrRemoved())
{
    protected override bool Filter(InputEntity entity) => entity.hasPlayer;

    protected override void Execute(List<InputEntity> entities)
    {
        var hud = NovaBattleSessionWindowHelper.GetNovaBattleSession(sessionManager.HUD);
        foreach (var player in entities)
        {
            sessionManager.MapView?.NodesVisible = player.hasSelectedCard;
            hud?.DeckPanel.UpdateCardSelection(player.hasSelectedCard ? player.selectedCard.id : -1);
        }
    }
}
