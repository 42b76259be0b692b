namespace RirazOvuviru;

/// <summary>One slot of a deck: its card, or a lock beyond the deck's size, and a glow when it can take the chosen card.</summary>
public sealed class DeckSlotView(Image slot, Element lockedMark, Element selectMark) : SceneComponent
{
    private Element? _cardView;
    private bool _locked;
    private bool _selected;

    public event Action<DeckSlotView>? ClickEvent;

    public int Index { get; set; }

    public DeckType DeckType { get; set; }

    public bool Fixed { get; set; }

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
            if (value is null)
                return;
            var view = CardView.Create();
            view.Show(value, CardView.Mode.InDeck);
            Tile = view;
            _cardView = view.RectTransform;
            _cardView.IgnoresInput = true;
            slot.AddChild(_cardView.At(Anchor.Center));
            selectMark.SetParent(slot);
        }
    }

    public Element Slot => slot;

    /// <summary>The tile of the card in the slot, when there is one.</summary>
    public CardView? Tile { get; private set; }

    public void OnClick() => ClickEvent?.Invoke(this);

    public static DeckSlotView Create()
    {
        var locked = Kit.Icon("Close", 44).Hidden();
        var mark = new Image(new Box(Color.Clear) { Radius = 14, BorderWidth = 4, BorderTop = Theme.Gold }) { IgnoresInput = true }
            .Fill().Margined(-4).Hidden();
        var slot = new Image(Theme.Well) { Name = "Slot" }.Sized(Kit.CardSize.X, Kit.CardSize.Y).Catching();
        slot.Holding(locked.At(Anchor.Center), mark);
        var view = slot.AddComponent(new DeckSlotView(slot, locked, mark));
        slot.PointerClick = _ => view.OnClick();
        return view;
    }
}
