namespace RirazOvuviru;

/// <summary>
/// A lesson in the deck choice before a battle: the player presses a card of the collection, then a deck slot, then
/// start, each pointed at in turn; the lesson does what each press does.
/// </summary>
public abstract class DeckControlTutorial : TutorialBlock
{
    protected GameStartWindow? Window => GameStartWindowHelper.GetGameStart(Manager.Hud);

    public override void Start(TutorialManager manager, Action<bool>? callback) => Manager = manager;

    /// <summary>A tap only raises the window's flag.</summary>
    protected override void PopupOnTapped() { }

    protected void Open()
    {
        CreatePopup();
        Window?.UpdateCurrentDeck();
    }

    protected void Text(string key, TutorialAnchor anchor) => Popup?.UpdateContent(key, anchor, null);

    protected void Close()
    {
        Popup?.Close();
        Popup = null;
    }

    /// <summary>Highlights the control, points at it from above and waits until the player presses it.</summary>
    protected IEnumerator Press(Element target)
    {
        if (target.CanvasRect.Size == Vector2.Zero)
            target.RebuildLayout();
        Manager.HighlightUIElement(Popup, target, true, TutorialManager.HighlightOrder);
        Manager.UpdateTargetButtonArrow(Popup, target.CanvasRect, true, true, new Vector2(0, -(75 + target.CanvasRect.Size.Y / 2)), 180, 0);
        yield return Manager.WaitTillTargetButtonClicked(Popup, target, invisible: true);
        Manager.HighlightUIElement(Popup, target, false, TutorialManager.HighlightOrder);
    }

    protected IEnumerator PickCard(string key)
    {
        if (Window is not { } window || Manager.SelectCardViewInCollection(Popup, window, "", key) is not { } view)
            return Stop();
        return Picking(window, view, key);
    }

    protected IEnumerator PutInto(DeckSlotView? slot)
    {
        if (Window is not { } window || slot is null)
            return Stop();
        return Putting(window, slot);
    }

    protected IEnumerator StartBattle()
    {
        Manager.HighlightUIElement(Popup, "StartButton", true, true, TutorialManager.HighlightOrder);
        yield return Manager.WaitTillTargetUIButtonClicked(Popup, "StartButton");
        Manager.HighlightUIElement(Popup, "StartButton", false, false, TutorialManager.HighlightOrder);
        Window?.OnStartClick();
        Close();
    }

    /// <summary>Without its card or slot the lesson closes its window and ends.</summary>
    protected bool Stopped { get; private set; }

    private IEnumerator Stop()
    {
        Stopped = true;
        Close();
        yield break;
    }

    private IEnumerator Picking(GameStartWindow window, Element view, string key)
    {
        yield return Press(view);
        if (window.CurrentPage?.Collection.FirstOrDefault(entry => entry.Card.Key == key).Card is { } card)
            window.OnCollectionCardClick(card);
    }

    private IEnumerator Putting(GameStartWindow window, DeckSlotView slot)
    {
        yield return Press(slot.Slot);
        window.OnDeckSlotClick(slot);
    }
}
