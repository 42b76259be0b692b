namespace RirazOvuviru;

/// <summary>
/// One slot of a deck: its card, or a lock beyond the deck's size, and a glow when it can take the chosen card. A card
/// that the level keeps in its slot wears a gold lock, and pointing at it says why the card will not move.
/// </summary>
public sealed class DeckSlotView(Image slot, Element lockedMark, Element selectMark, Element fixedMark, Element fixedTip) : SceneComponent
{
    public const string FixedTipKey = "UI/Deck/FixedTip";

    private Element? _cardView;
    private bool _locked;
    private bool _selected;
    private bool _fixed;

    public event Action<DeckSlotView>? ClickEvent;

    public int Index { get; set; }

    public DeckType DeckType { get; set; }

    public bool Fixed
    {
        get => _fixed;
        set
        {
            _fixed = value;
            ShowFixed();
        }
    }

    /// <summary>The gold lock on a fixed card.</summary>
    public Element FixedMark => fixedMark;

    /// <summary>The words beside a fixed card while the pointer is on it.</summary>
    public Element FixedTip => fixedTip;

    public bool Locked
    {
        get => _locked;
        set
        {
            if (_locked == value)
                return;
            _locked = value;
            lockedMark.Active = value;
        }
    }

    public bool Selected
    {
        get => _selected;
        set
        {
            if (_selected == value)
                return;
            _selected = value;
            selectMark.Active = value;
        }
    }

    public ICard? Card
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
                return;
            field = value;
            _cardView?.Destroy();
            _cardView = null;
            Tile = null;
            ShowFixed();
            if (value is null)
                return;
            var view = CardView.Create();
            view.Show(value, CardView.Mode.InDeck);
            Tile = view;
            _cardView = view.RectTransform;
            _cardView.IgnoresInput = true;
            slot.AddChild(_cardView.At(Anchor.Center));
            // The card goes under the slot's marks, so the glow, the seal and its words stay on top of it.
            _cardView.SiblingIndex = lockedMark.SiblingIndex + 1;
        }
    }

    public Element Slot => slot;

    /// <summary>The tile of the card in the slot, when there is one.</summary>
    public CardView? Tile { get; private set; }

    public void OnClick() => ClickEvent?.Invoke(this);

    protected override void OnUpdate() => fixedTip.Active = fixedMark.Active && slot.IsHovered;

    private void ShowFixed()
    {
        fixedMark.Active = _fixed && Card is not null;
        if (!fixedMark.Active)
            fixedTip.Active = false;
    }

    public static DeckSlotView Create()
    {
        var locked = Kit.Icon("Close", 44).Hidden();
        var mark = new Image(new Box(Color.Clear) { Radius = 14, BorderWidth = 4, BorderTop = Theme.Gold }) { IgnoresInput = true }
            .Fill().Margined(-4).Hidden();
        var slot = new Image(Theme.Well) { Name = "Slot" }.Sized(Kit.CardSize.X, Kit.CardSize.Y).Catching();
        var (fixedMark, fixedTip) = (Seal(), TipBubble());
        slot.Holding(locked.At(Anchor.Center), mark, fixedMark, fixedTip);
        var view = slot.AddComponent(new DeckSlotView(slot, locked, mark, fixedMark, fixedTip));
        slot.PointerClick = _ => view.OnClick();
        return view;
    }

    // A round gold-rimmed seal with a lock, on the card's corner where a chosen card's tick would stand.
    private static Image Seal()
    {
        var seal = new Image(SealFace) { IgnoresInput = true, Name = "Fixed" }.Sized(40, 40).Holding(Kit.Icon("Lock", 24).At(Anchor.Center));
        return seal.Straddling(Anchor.TopRight, -10, 10).Hidden();
    }

    // Above the card and its buff's pill, clear of the row beside it.
    private static Image TipBubble()
    {
        var text = Kit.Caption(FixedTipKey);
        text.Color = Theme.Cream;
        text.Wraps = true;
        text.Sized(250, null);
        var bubble = new Image(Theme.Panel) { IgnoresInput = true, Padding = new Insets(14, 8), Name = "FixedTip" }.Holding(text);
        bubble.At(Anchor.Top, 0, -26).Floating().Pivot = Anchor.Bottom;
        return bubble.Hidden();
    }

    private static readonly Box SealFace = new(Theme.PanelTop, Theme.PanelBottom)
    {
        Radius = 100,
        BorderWidth = 3,
        BorderTop = Theme.Gold,
        BorderBottom = Theme.GoldDeep,
        ShadowColor = Color.Black.WithAlpha(0.45f),
        ShadowBlur = 3,
        ShadowDrop = 2,
    };
}
