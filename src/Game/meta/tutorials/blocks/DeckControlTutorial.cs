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

    /// <summary>
    /// Highlights the control, points at it and waits until the player presses it: from above in the lower half of the
    /// screen, from below in the upper half, where the level's name and creeps sit above the tabs and the start button.
    /// </summary>
    protected IEnumerator Press(Element target)
    {
        if (target.CanvasRect.Size == Vector2.Zero)
            target.RebuildLayout();
        Manager.HighlightUIElement(Popup, target, true, TutorialManager.HighlightOrder);
        PointAt(target.CanvasRect);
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

    private void PointAt(Rect target)
    {
        var fromBelow = target.Center.Y < Screen.Size.Y / 2;
        var reach = 75 + target.Size.Y / 2;
        Manager.UpdateTargetButtonArrow(Popup, target, true, true, new Vector2(0, fromBelow ? reach : -reach), fromBelow ? 0 : 180, 0);
    }

    protected IEnumerator StartBattle()
    {
        Manager.HighlightUIElement(Popup, "StartButton", true, false, TutorialManager.HighlightOrder);
        // A deck screen opened this frame lays its row out in the next one.
        yield return null;
        if (Manager.Hud?.GetGraphicElement("StartButton") is { } registered && (registered.ArrowPoint ?? registered.Owner as Element) is { } start)
            PointAt(start.CanvasRect);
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
        // The lesson's words say where the card goes, and its pointer stands where the screen's own hint is written.
        window.SwapHint.Active = false;
        yield return Press(slot.Slot);
        window.OnDeckSlotClick(slot);
    }
}
