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
        _openedAt = GameTime.RealNow;
    }

    private double _openedAt;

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
        // The deck screen eases in, and a row it has just filled is laid out in the next frame: the pointer waits for
        // the card to stand where the player sees it.
        while (GameTime.RealNow < _openedAt + Theme.AppearSeconds + 0.05f)
            yield return null;
        yield return null;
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
        var (offset, angle) = ArrowPlace(target, Window is { } window ? OtherCards(window, target) : [], Screen.Size);
        Manager.UpdateTargetButtonArrow(Popup, target, true, true, offset, angle, 0);
    }

    /// <summary>The cards and slots of the open page other than the target, which a pointer must not lie over.</summary>
    private static List<Rect> OtherCards(GameStartWindow window, Rect target) =>
        window.CurrentPage is not { } page ? [] :
        [.. page.DeckSlots.Select(slot => slot.Slot.CanvasRect).Concat(page.Collection.Select(entry => entry.View.CanvasRect))
            .Where(rect => rect.Size.X > 0 && rect != target)];

    /// <summary>How far the pointer bobs along the way it points, which its room must allow for.</summary>
    private const float ArrowBob = 10;

    /// <summary>
    /// Where the pointer stands, as an offset from the target's middle, and which way it turns: from above in the lower
    /// half of the screen and from below in the upper half, where the level's name and creeps sit above the tabs and
    /// the start button; closer in, or from the side, where that would lie over another card or leave the screen.
    /// </summary>
    public static (Vector2 Offset, float Angle) ArrowPlace(Rect target, IReadOnlyList<Rect> others, Vector2 screen)
    {
        var fromBelow = target.Center.Y < screen.Y / 2;
        var (far, near) = (75 - TutorialWindow.ArrowSize / 2, 12f);
        (Vector2 Offset, float Angle) Vertical(bool below, float gap)
        {
            var reach = target.Size.Y / 2 + gap + TutorialWindow.ArrowSize / 2;
            return (new Vector2(0, below ? reach : -reach), below ? 0 : 180);
        }
        (Vector2 Offset, float Angle) Side(bool right)
        {
            var reach = target.Size.X / 2 + near + TutorialWindow.ArrowSize / 2;
            return (new Vector2(right ? reach : -reach, 0), right ? 270 : 90);
        }
        (Vector2, float)[] candidates =
            [Vertical(fromBelow, far), Vertical(!fromBelow, far), Vertical(fromBelow, near), Vertical(!fromBelow, near), Side(true), Side(false)];
        foreach (var (offset, angle) in candidates)
        {
            var centre = target.Center + offset;
            var half = new Vector2(TutorialWindow.ArrowSize / 2) + (angle is 0 or 180 ? new Vector2(0, ArrowBob) : new Vector2(ArrowBob, 0));
            var room = new Rect(centre - half, half * 2);
            if (room.Min.X >= 0 && room.Min.Y >= 0 && room.Max.X <= screen.X && room.Max.Y <= screen.Y && !others.Any(room.Overlaps))
                return (offset, angle);
        }
        return candidates[0];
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
