using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>One card of the battle deck: its picture in its rarity's frame, its price or uses, and its cooldown.</summary>
public sealed class DeckCardWidget : DeckCardTile
{
    private BattleSessionManager? _sessionManager;
    private Label _hotKeyCap = null!;

    /// <summary>Raised when the selection of the widget changes; with the widget and its new state.</summary>
    public event Action<DeckCardWidget, bool>? OnClick;

    public int ViewId { get; set; }

    /// <summary>The card entity's key; the tutorials find a widget by it.</summary>
    public string Key { get; set; } = "";

    public bool IsInUseCooldown { get; set; }

    /// <summary>The key that picks this card, none when the deck has more cards than keys.</summary>
    public Key HotKey { get; private set; }

    /// <summary>The small cap in the tile's corner that shows <see cref="HotKey"/>.</summary>
    public Label HotKeyCap => _hotKeyCap;

    public static DeckCardWidget Create()
    {
        var widget = new DeckCardWidget();
        // The key that picks the card, in the art's corner where the price and uses leave room.
        widget._hotKeyCap = Kit.Text("", Theme.SmallSize, FontWeight.Heavy);
        widget._hotKeyCap.Name = "Key";
        var keyPanel = new Image(Theme.PricePill) { Padding = new Insets(7, 0), IgnoresInput = true, Name = "KeyCap" }
            .Holding(widget._hotKeyCap).At(Anchor.TopRight, -9, 9);
        Build(widget, keyPanel);
        widget.Tile.PointerDown = widget.OnPressDown;
        widget.Tile.DragBegan = widget.OnBeginDrag;
        widget.Tile.Dragged = _ => { };
        widget.Tile.DragEnded = widget.OnEndDrag;
        return widget;
    }

    public void Init(BattleSessionManager? sessionManager) => _sessionManager = sessionManager;

    public void ShowHotKey(Key key)
    {
        HotKey = key;
        _hotKeyCap.Text = DeckKeys.Cap(key);
        _hotKeyCap.Parent!.Active = key != default;
    }

    public void OnPressDown(PointerEvent pointer)
    {
        // The right button belongs to the field, where it lets go of the chosen card.
        if (pointer.Button != PointerButton.Left || !Usable || Input() is not { } input)
            return;
        Selected = true;
        input.OnCardPointerDown(this, pointer);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (Usable && Input() is { } input)
            input.OnBeginDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (Usable && Input() is { } input)
            input.OnEndDragOfCard(pointer);
    }

    public void UpdateUsePrice(int usePrice, int totCoins) => ShowUsePrice(usePrice, totCoins);

    public void UpdateUseCount(int useCount) => ShowUseCount(useCount);

    public void UpdateUseCooldown(float value) => ShowCooldown(value);

    protected override void OnSelectedChanged(bool selected) => OnClick?.Invoke(this, selected);

    private NovaBattleInputWindow? Input() => NovaBattleInputWindowHelper.GetNovaBattleInput(_sessionManager?.HUD);
}
