using RirazOvuviru.ecs;

namespace RirazOvuviru;

// Making the player pick a card of the battle's deck and play it on one node.
public sealed partial class TutorialManager
{
    public const string DeckPanelKey = "DeckPanel";

    public DeckCardWidget? GetCardView(string cardKey) =>
        GetElement(DeckPanelKey)?.GetComponent<NovaGameDeckPanel>()?.Deck.FirstOrDefault(widget => widget.Key == cardKey);

    public IEnumerator SelectCard(TutorialWindow? popup, string cardKey, int nodeIndex)
    {
        PauseBattle();
        MoveCameraTo(nodeIndex);
        if (GetCardView(cardKey) is not { } widget)
        {
            Log.Error("no card " + cardKey + " in the deck");
            yield break;
        }

        MakeCardUsable(cardKey);
        HighlightUIElement(popup, widget.Tile, true, HighlightOrder);
        if (popup is null)
            yield break;
        var tile = widget.Tile.CanvasRect;
        if (GetElement(DeckPanelKey) is not null)
            popup.PlaceArrow(popup.AnimatedArrow, new Vector2(tile.Center.X, tile.Min.Y - 12 - TutorialWindow.ArrowSize / 2), 180);
        popup.TargetSize = Vector2.Zero;
        // The card's key picks it as well as a click does, even while the lesson's window holds the field's keys back.
        yield return WaitTillTargetButtonClicked(popup, widget.Tile, invisible: true,
            done: () => widget.Selected || widget.HotKey != Key.None && Input.WasReleased(widget.HotKey));

        popup.AnimatedArrow.Active = false;
        HighlightUIElement(popup, widget.Tile, false, HighlightOrder);
        popup.Tap = false;
        Session?.MapView?.NodesVisible = true;
        widget.Selected = true;
    }

    public IEnumerator PlaceCardAtNode(TutorialWindow? popup, string cardKey, int nodeIndex)
    {
        if (popup is null)
            yield break;
        PauseBattle();
        popup.UpdateBlock(true);
        popup.TargetSize = new Vector2(NodeButtonSize, NodeButtonSize);
        yield return WaitTillTargetButtonClickedAtNode(popup, nodeIndex, useArrow: true, animateArrow: true, new Vector2(0, 60));

        popup.UpdateBlock(false);
        if (GetCard(cardKey) is { } card)
            CreateCardSpawnCommand(card, nodeIndex);
        ResumeBattle();
    }

    public IEnumerator UseCardAtNodeWithAnalyticsEvents(TutorialWindow? popup, EntityKey cardKey, int nodeIndex, string[] msgs)
    {
        GiveGoldToPlayCard(popup, EcsBattleSessionHelper.GetDeckCard(_contexts.game, cardKey));
        Analytics.RecordTutorialStepAndWriteToRegistry(msgs[0]);
        yield return SelectCard(popup, cardKey.ToString(), nodeIndex);
        Analytics.RecordTutorialStepAndWriteToRegistry(msgs[1]);
        yield return PlaceCardAtNode(popup, cardKey.ToString(), nodeIndex);
        DeselectCard(cardKey.ToString());
        Analytics.RecordTutorialStepAndWriteToRegistry(msgs[2]);
        yield return null;
    }

    public void DeselectCard(string cardKey)
    {
        if (GetCardView(cardKey) is { } widget)
            widget.Selected = false;
        // A card picked by its key is the player's own pick: the lesson has played it, so it lets go of it too.
        if (BattlePlayer.Input(_contexts) is { hasSelectedCard: true } player)
            player.RemoveSelectedCard();
        Session?.MapView?.NodesVisible = false;
    }

    /// <summary>On the older battle's deck: blocks every card but the listed ones, all of them for an empty list.</summary>
    public void LockAllCardsExcept(string[]? cardKeys)
    {
        if (GameControlsWindowHelper.GetGameControls(Hud) is not { } controls)
            return;
        foreach (var view in controls.DeckPanel.Deck)
            view.Blocked = cardKeys is null or [] || view.Card is not { } card || !cardKeys.Contains(card.Key);
    }

    /// <summary>On the older battle's deck: blocks exactly the listed cards, none for an empty list.</summary>
    public void UnlockAllCardsExcept(string[]? cardKeys)
    {
        if (GameControlsWindowHelper.GetGameControls(Hud) is not { } controls)
            return;
        foreach (var view in controls.DeckPanel.Deck)
            view.Blocked = cardKeys is not null && view.Card is { } card && cardKeys.Contains(card.Key);
    }
}
