using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>The card that the player picks lights up in the deck at once; dropping the pick lights none.</summary>
public sealed class sr_update_view_when_card_selected(Contexts contexts, BattleSessionManager sessionManager)
    : BatchReactiveSystem<InputEntity>(contexts.input, InputMatcher.SelectedCard.AddedOrRemoved())
{
    protected override bool Filter(InputEntity entity) => entity.hasPlayer;

    protected override void Execute(List<InputEntity> entities)
    {
        var hud = NovaBattleSessionWindowHelper.GetNovaBattleSession(sessionManager.HUD);
        foreach (var player in entities)
            hud?.DeckPanel.UpdateCardSelection(player.hasSelectedCard ? player.selectedCard.id : -1);
    }
}
