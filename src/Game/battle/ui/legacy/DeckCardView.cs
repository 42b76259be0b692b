using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// One card of the older engine's hand: its picture in its rarity's frame, its price, uses and cooldown, and whether it
/// can be played now. A tap chooses it; a drag out of the hand places it through the input window.
/// </summary>
public sealed class DeckCardView : SceneComponent
{
    private const float Lift = 14;

    private static readonly Box CooldownShade = new(Color.Hex(0x060B1A, 0.68f)) { Radius = 12 };
    private static readonly Box SelectRing = new(Color.Clear) { Radius = 14, BorderWidth = 4, BorderTop = Theme.Gold };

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
    private readonly Color _enoughUsePriceColor;
    private readonly Color _enoughUseCountColor;
    private bool _selected;
    private bool _enabled = true;
    private bool _blocked;
    private int _currentUsePrice = -1;
    private int _currentUseCount = -1;

    private DeckCardView(Image tile, Image icon, Image cooldown, Element pricePanel, Label usePrice, Element usePanel, Label useCount,
        Element buffContainer, Label buffLabel, Element selectMark)
    {
        (_tile, _icon, _cooldown, _pricePanel, _usePrice) = (tile, icon, cooldown, pricePanel, usePrice);
        (_usePanel, _useCount, _buffContainer, _buffLabel, _selectMark) = (usePanel, useCount, buffContainer, buffLabel, selectMark);
        (_enoughUsePriceColor, _enoughUseCountColor) = (usePrice.Color, useCount.Color);
        buffContainer.Active = false;
    }

    public event Action<DeckCardView>? SelectedChanged;

    public ICard? Card { get; private set; }

    public int CardIndex { get; private set; } = -1;

    public BattleSessionManager? Session { get; private set; }

    public Element Tile => _tile;

    public Label UseCountLabel => _useCount;

    public Label BuffLabel => _buffLabel;

    public Element BuffContainer => _buffContainer;

    public Element PricePanel => _pricePanel;

    public Element UsePanel => _usePanel;

    public Image Cooldown => _cooldown;

    /// <summary>A disabled card can neither be tapped nor dragged.</summary>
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

    /// <summary>Set by the tutorials: a blocked card stays disabled whatever the hand allows.</summary>
    public bool Blocked
    {
        get => _blocked;
        set
        {
            _blocked = value;
            Usable = CanUse() && !value;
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
            _selectMark.Active = value;
            _tile.Offset = new Vector2(0, value ? -Lift : 0);
            OnValueChanged(value);
        }
    }

    public static DeckCardView Create()
    {
        var icon = new Image { Fit = ImageFit.Contain, Name = "Art", IgnoresInput = true }.Fill().Margined(new Insets(8, 8, 8, 30));
        var usePrice = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var pricePanel = new Image(Theme.PricePill) { Padding = new Insets(6, 2, 12, 2), IgnoresInput = true, Name = "Price" }
            .Holding(Kit.Row(Kit.Icon("Coin", 22), usePrice).Spaced(4)).At(Anchor.Bottom, 0, -6);
        var useCount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var usePanel = new Image(Theme.PricePill) { Padding = new Insets(10, 1), IgnoresInput = true, Name = "Uses" }
            .Holding(useCount).Straddling(Anchor.TopLeft, 14, 14);
        var buffLabel = Kit.Text("", Theme.SmallSize, FontWeight.Heavy);
        var buff = Kit.Badge("").Straddling(Anchor.TopRight, -12, 12);
        buff.Children[0].Destroy();
        buff.AddChild(buffLabel);
        var cooldown = new Image(CooldownShade) { FillDirection = FillDirection.Clockwise, FillAmount = 0, IgnoresInput = true, Name = "Cooldown" }.Fill();
        var mark = new Image(SelectRing) { IgnoresInput = true, Name = "Selected" }.Fill().Margined(-5).Hidden();
        var tile = new Image(Theme.CardFrame(Rarity.Common)) { Name = "Card" }.Sized(104, 132).Catching();
        tile.Holding(new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(6), icon, cooldown, pricePanel, usePanel, buff, mark);
        var slot = new Element("Slot").Sized(104, 132).Holding(tile);
        var view = slot.AddComponent(new DeckCardView(tile, icon, cooldown, pricePanel, usePrice, usePanel, useCount, buff, buffLabel, mark));
        tile.PointerClick = view.OnClick;
        tile.DragBegan = view.BeginDrag;
        tile.Dragged = view.OnDrag;
        tile.DragEnded = view.EndDrag;
        return view;
    }

    public void Init(ICard card, BattleSessionManager? session)
    {
        Card = card;
        Session = session;
        var hand = session?.Game?.Deck;
        CardIndex = hand?.CardIndex(card) ?? -1;
        _tile.Name = card.Key;
        _icon.Sprite = GameArt.Cards[card.Icon is { Length: > 0 } art ? art : card.Key];
        _tile.Sprite = Theme.CardFrame(card.Rarity);
        if (hand is null || CardIndex < 0)
            return;
        _pricePanel.Active = hand.GetUsePrice(CardIndex) > 0;
        _usePrice.Text = hand.GetUsePrice(CardIndex).ToString();
        _usePanel.Active = hand.ExistsUseCount(CardIndex);
        _cooldown.Active = hand.ExistsUseCooldown(CardIndex);
    }

    public void OnValueChanged(bool on) => SelectedChanged?.Invoke(this);

    public void ShowBuff(string? buffText)
    {
        _buffContainer.Active = !string.IsNullOrEmpty(buffText);
        _buffLabel.Text = buffText ?? "";
    }

    /// <summary>The price in the coins' colour; red while the coins fall short.</summary>
    public void UpdateUsePrice(int totCoins)
    {
        if (!_usePrice.IsActiveInScene || Session?.Game?.Deck is not { } hand || CardIndex < 0)
            return;
        var price = hand.GetUsePrice(CardIndex);
        if (price != _currentUsePrice)
        {
            _currentUsePrice = price;
            _usePrice.Text = price.ToString();
        }
        _usePrice.Color = totCoins < price ? _notEnoughColor : _enoughUsePriceColor;
    }

    public void BeginDrag(PointerEvent pointer)
    {
        if (!Usable || GameInputWindowHelper.GetGameInput(Session?.HUD) is not { } input)
            return;
        Selected = true;
        input.OnPointerDown(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Usable && Selected && GameInputWindowHelper.GetGameInput(Session?.HUD) is { } input)
            input.OnDrag(pointer);
    }

    public void EndDrag(PointerEvent pointer)
    {
        if (Usable && Selected && GameInputWindowHelper.GetGameInput(Session?.HUD) is { } input)
            input.OnEndDrag(pointer);
    }

    protected override void OnUpdate()
    {
        if (Card is null || Session?.Game?.Deck is not { } hand || CardIndex < 0)
            return;
        Usable = hand.CanUseCard(CardIndex) && !_blocked;
        UpdateUsePrice(Session.Game.Coins);
        if (_useCount.IsActiveInScene)
        {
            var count = hand.GetUseCount(CardIndex);
            if (count != _currentUseCount)
            {
                _currentUseCount = count;
                _useCount.Text = count.ToString();
                var color = count < 1 ? _notEnoughColor : _enoughUseCountColor;
                if (_useCount.Color != color)
                    _useCount.Color = color;
            }
        }
        if (_cooldown.Active)
            _cooldown.FillAmount = hand.GetTimeLeftProgress(CardIndex);
    }

    // The right button belongs to the field, where it lets go of the chosen card.
    private void OnClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left && Usable)
            Selected = !Selected;
    }

    private bool CanUse() => Session?.Game?.Deck is { } hand && CardIndex >= 0 && hand.CanUseCard(CardIndex);
}
