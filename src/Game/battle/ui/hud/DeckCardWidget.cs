using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>One card of the battle deck: its picture in its rarity's frame, its price or uses, and its cooldown.</summary>
public sealed class DeckCardWidget : SceneComponent
{
    private const float Lift = 14;

    private readonly Image _tile;
    private readonly Image _icon;
    private readonly Image _cooldown;
    private readonly Element _pricePanel;
    private readonly Label _usePrice;
    private readonly Element _usePanel;
    private readonly Label _useCount;
    private readonly Element _buffContainer;
    private readonly Label _buffLabel;
    private readonly Element _selectMark;
    private readonly Color _notEnoughColor = Color.Hex(0xFF6B5E);
    private readonly Color _enoughUsePriceColor = Theme.Cream;
    private readonly Color _enoughUseCountColor = Theme.Cream;
    private BattleSessionManager? _sessionManager;
    private int _currentUsePrice = -1;
    private int _currentUseCount = -1;
    private bool _selected;
    private bool _enabled = true;

    public DeckCardWidget(Image tile, Image icon, Image cooldown, Element pricePanel, Label usePrice, Element usePanel, Label useCount,
        Element buffContainer, Label buffLabel, Element selectMark)
    {
        (_tile, _icon, _cooldown, _pricePanel, _usePrice) = (tile, icon, cooldown, pricePanel, usePrice);
        (_usePanel, _useCount, _buffContainer, _buffLabel, _selectMark) = (usePanel, useCount, buffContainer, buffLabel, selectMark);
    }

    /// <summary>Raised when the selection of the widget changes; with the widget and its new state.</summary>
    public event Action<DeckCardWidget, bool>? OnClick;

    public int ViewId { get; set; }

    /// <summary>The card entity's key; the tutorials find a widget by it.</summary>
    public string Key { get; set; } = "";

    public bool IsInUseCooldown { get; set; }

    /// <summary>The key that picks this card, none when the deck has more cards than keys.</summary>
    public Key HotKey { get; private set; }

    /// <summary>The small cap in the tile's corner that shows <see cref="HotKey"/>.</summary>
    public Label? HotKeyCap { get; set; }

    public Element Tile => _tile;

    public bool Selected
    {
        get => _selected;
        set
        {
            if (_selected == value)
                return;
            _selected = value;
            _selectMark.Active = value;
            _tile.Offset = new Vector2(0, value ? -Lift : 0);
            OnValueChanged(value);
        }
    }

    public bool Usable
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            _tile.IsGrey = !value;
        }
    }

    public void Init(BattleSessionManager? sessionManager) => _sessionManager = sessionManager;

    public void SetIcon(Sprite? sprite) => _icon.Sprite = sprite;

    public void ShowHotKey(Key key)
    {
        HotKey = key;
        if (HotKeyCap is null)
            return;
        HotKeyCap.Text = DeckKeys.Cap(key);
        HotKeyCap.Parent!.Active = key != default;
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

    public void UpdateUsePrice(int usePrice, int totCoins)
    {
        if (!_usePrice.IsActiveInScene)
            return;
        if (usePrice != _currentUsePrice)
        {
            _currentUsePrice = usePrice;
            _usePrice.Text = usePrice.ToString();
        }

        var color = totCoins < usePrice ? _notEnoughColor : _enoughUsePriceColor;
        if (_usePrice.Color != color)
            _usePrice.Color = color;
    }

    public void UpdateUseCount(int useCount)
    {
        if (!_useCount.IsActiveInScene || useCount == _currentUseCount)
            return;
        _currentUseCount = useCount;
        _useCount.Text = useCount.ToString();
        var color = useCount < 1 ? _notEnoughColor : _enoughUseCountColor;
        if (_useCount.Color != color)
            _useCount.Color = color;
    }

    public void UpdateUseCooldown(float value)
    {
        if (_cooldown.Active)
            _cooldown.FillAmount = value;
    }

    public float CooldownShown => _cooldown.FillAmount;

    public void UpdateRarity(Rarity rarity) => _tile.Sprite = Theme.CardFrame(rarity);

    public void ShowBuff(string buffText)
    {
        _buffContainer.Active = buffText.Length > 0;
        _buffLabel.Text = buffText;
    }

    internal int CurrentUseCount => _currentUseCount;

    internal Element PricePanel => _pricePanel;

    internal Element UsePanel => _usePanel;

    internal Label UsePriceLabel => _usePrice;

    private void OnValueChanged(bool value) => OnClick?.Invoke(this, value);

    private NovaBattleInputWindow? Input() => NovaBattleInputWindowHelper.GetNovaBattleInput(_sessionManager?.HUD);
}
