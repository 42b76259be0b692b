namespace RirazOvuviru;

/// <summary>
/// A card tile of the battle's deck: its picture in its rarity's frame, its price or uses, its buff and cooldown, and
/// the ring and lift of the chosen card. The engine's own card decides what it shows and what a press does.
/// </summary>
public abstract class DeckCardTile : SceneComponent
{
    private const float Lift = 14;

    private static readonly Box CooldownShade = new(Color.Hex(0x060B1A, 0.68f)) { Radius = 12 };
    private static readonly Box SelectRing = new(Color.Clear) { Radius = 14, BorderWidth = 4, BorderTop = Theme.Gold };
    private static readonly Color NotEnoughColor = Color.Hex(0xFF6B5E);
    private static readonly Color EnoughColor = Theme.Cream;

    private Face _face = null!;
    private bool _selected;
    private bool _enabled = true;
    private int _currentUsePrice = -1;
    private int _currentUseCount = -1;

    public Element Tile => _face.Tile;

    public Element PricePanel => _face.PricePanel;

    public Element UsePanel => _face.UsePanel;

    public Label UsePriceLabel => _face.UsePrice;

    public Label UseCountLabel => _face.UseCount;

    public Element BuffContainer => _face.BuffContainer;

    public Label BuffLabel => _face.BuffLabel;

    public Image Cooldown => _face.Cooldown;

    public float CooldownShown => _face.Cooldown.FillAmount;

    internal int CurrentUseCount => _currentUseCount;

    /// <summary>The chosen card stands lifted in a gold ring; a change is told once.</summary>
    public bool Selected
    {
        get => _selected;
        set
        {
            if (_selected != value)
                Select(value);
        }
    }

    /// <summary>A disabled card is greyed and can neither be tapped nor dragged.</summary>
    public bool Usable
    {
        get => _enabled;
        set
        {
            _enabled = value;
            _face.Tile.IsGrey = !value;
        }
    }

    public void SetIcon(Sprite? sprite) => _face.Icon.Sprite = sprite;

    public void UpdateRarity(Rarity rarity) => _face.Tile.Sprite = Theme.CardFrame(rarity);

    public void ShowBuff(string? buffText)
    {
        _face.BuffContainer.Active = !string.IsNullOrEmpty(buffText);
        _face.BuffLabel.Text = buffText ?? "";
    }

    private void Select(bool selected)
    {
        _selected = selected;
        _face.SelectMark.Active = selected;
        _face.Tile.Offset = new Vector2(0, selected ? -Lift : 0);
        OnSelectedChanged(selected);
    }

    /// <summary>Told when the card is chosen or let go, with its new state.</summary>
    protected abstract void OnSelectedChanged(bool selected);

    /// <summary>Builds the tile in a slot of its own and puts the card on the slot.</summary>
    /// <param name="corner">Shown in the art's top right corner, where the price and uses leave room.</param>
    protected static TCard Build<TCard>(TCard card, Element? corner = null) where TCard : DeckCardTile
    {
        var icon = new Image { Fit = ImageFit.Contain, Name = "Art", IgnoresInput = true }.Fill().Margined(new Insets(8, 8, 8, 30));
        var usePrice = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var pricePanel = new Image(Theme.PricePill) { Padding = new Insets(6, 2, 12, 2), IgnoresInput = true, Name = "Price" }
            .Holding(Kit.Row(Kit.Icon("Coin", 22), usePrice).Spaced(4)).At(Anchor.Bottom, 0, -6);
        var useCount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var usePanel = new Image(Theme.PricePill) { Padding = new Insets(10, 1), IgnoresInput = true, Name = "Uses" }
            .Holding(useCount).Straddling(Anchor.TopLeft, 14, 14);
        var buffLabel = Kit.Text("", Theme.SmallSize, FontWeight.Heavy);
        var buffContainer = Kit.Badge("").Straddling(Anchor.TopRight, -12, 12).Hidden();
        buffContainer.Children[0].Destroy();
        buffContainer.AddChild(buffLabel);
        var cooldown = new Image(CooldownShade) { FillDirection = FillDirection.Clockwise, FillAmount = 0, IgnoresInput = true, Name = "Cooldown" }.Fill();
        var selectMark = new Image(SelectRing) { IgnoresInput = true, Name = "Selected" }.Fill().Margined(-5).Hidden();
        var tile = new Image(Theme.CardFrame(Rarity.Common)) { Name = "Card" }.Sized(104, 132).Catching();
        tile.Holding(new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(6), icon, cooldown);
        if (corner is not null)
            tile.AddChild(corner);
        tile.Holding(pricePanel, usePanel, buffContainer, selectMark);
        card._face = new Face(tile, icon, cooldown, pricePanel, usePrice, usePanel, useCount, buffContainer, buffLabel, selectMark);
        new Element("Slot").Sized(104, 132).Holding(tile).AddComponent(card);
        return card;
    }

    /// <summary>The price in the coins' colour; red while the coins fall short.</summary>
    protected void ShowUsePrice(int price, int coins)
    {
        if (!_face.UsePrice.IsActiveInScene)
            return;
        if (price != _currentUsePrice)
        {
            _currentUsePrice = price;
            _face.UsePrice.Text = price.ToString();
        }

        var color = coins < price ? NotEnoughColor : EnoughColor;
        if (_face.UsePrice.Color != color)
            _face.UsePrice.Color = color;
    }

    /// <summary>The uses left; red once none are.</summary>
    protected void ShowUseCount(int count)
    {
        if (!_face.UseCount.IsActiveInScene || count == _currentUseCount)
            return;
        _currentUseCount = count;
        _face.UseCount.Text = count.ToString();
        var color = count < 1 ? NotEnoughColor : EnoughColor;
        if (_face.UseCount.Color != color)
            _face.UseCount.Color = color;
    }

    protected void ShowCooldown(float progress)
    {
        if (_face.Cooldown.Active)
            _face.Cooldown.FillAmount = progress;
    }

    private sealed record Face(Image Tile, Image Icon, Image Cooldown, Element PricePanel, Label UsePrice, Element UsePanel, Label UseCount,
        Element BuffContainer, Label BuffLabel, Element SelectMark);
}
