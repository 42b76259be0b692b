/*
 * Fills a composed tile from a shop item and reports presses on its buy button. Show stores the
 * item and its card through Keep, then runs one small method per part; variants override some of
 * these and choose in their own Show which to call. The methods read the stored item and card
 * rather than taking arguments, so Keep has to come first. Buying is not done here: OnBuyClick
 * only raises ClickBuyEvent with the view, and a listener takes it from there.
 */
using System.Globalization;

namespace RirazOvuviru;

/// <summary>
/// One shop item in a list: its card's picture in a frame of its rarity, how many come, what is left of its limit,
/// the sale's discount and the buy button with the price, or a sold-out mark. The variants redraw parts of it.
/// </summary>
public partial class ShopItemView : ItemView<IShopItem>
{
    public const string DiscountKey = "UI/Label/Discount";
    public const string ItemsLeftKey = "Shop/ItemsLeft";

    private bool _selected;
    private IShopItem? _item;
    /// <summary>
    /// The effect added by ShowFX, kept so that a second Show does not add another.
    /// </summary>
    private SceneObject? _effect;

    public event Action<ShopItemView>? ClickBuyEvent;

    public override bool Selected
    {
        get => _selected;
        set
        {
            // Setting the same value again does not redraw; OnCreated makes the first call for the
            // starting state.
            if (_selected == value)
                return;
            _selected = value;
            OnSelectedChanged();
        }
    }

    public override IShopItem? Item => _item;

    protected ICard? Card { get; private set; }

    /// <summary>Effects by the name that a card's effect key gives; a key that names none shows nothing.</summary>
    public Dictionary<string, Func<Element>> EffectTemplates { get; } = new()
    {
        ["Shine"] = ShineEffect,
    };

    public override void Show(IShopItem item)
    {
        // ShowBuyButton and ShowDiscount use the item without a null check and would throw if this
        // had not run.
        Keep(item);
        ShowName();
        ShowIcon();
        ShowType();
        ShowBorder();
        ShowBackground();
        ShowAmount();
        ShowPurchaseLimit();
        ShowBuyButton();
        ShowFX();
        ShowAttention();
        ShowDiscount();
    }

    /// <summary>Bound to the buy button.</summary>
    public void OnBuyClick() => ClickBuyEvent?.Invoke(this);

    protected override void OnCreated()
    {
        _typeIcon.Active = false;
        OnSelectedChanged();
        _attention.Enabled = false;
        _purchaseLimitStripe?.Active = false;
    }

    protected void Keep(IShopItem item)
    {
        _item = item;
        Card = item.Card;
    }

    protected virtual void ShowName()
    {
        if (_name is null)
            return;
        // The name is written either way but seen only while debug text is on.
        _name.Active = Core.ShowDebugText;
        _name.Text = Localization.Localize(Card?.Key, "Name") ?? "";
    }

    protected virtual void ShowIcon()
    {
        // The card's shop icon wins over its general icon. No card, or no name in either, gives no
        // sprite and hides the picture.
        var icon = Card is null ? "" : string.IsNullOrEmpty(Card.ShopIcon) ? Card.Icon : Card.ShopIcon;
        var sprite = icon.Length > 0 ? GameArt.Cards[icon] : null;
        _icon.Sprite = sprite;
        _icon.Active = sprite is not null;
    }

    protected virtual void ShowType()
    {
        var sprite = Card is { } card && CardTypeHelper.IsGem(card.CardType) ? GameArt.Cards["Gem" + card.GemType] : null;
        _typeIcon.Sprite = sprite;
        _typeIcon.Active = sprite is not null;
    }

    protected virtual void ShowBorder()
    {
        _border.Active = true;
        _border.Sprite = Theme.CardFrame(Card?.Rarity ?? Rarity.Common);
    }

    protected virtual void ShowBackground() => _background?.Sprite = RarityBackground(Card?.Rarity ?? Rarity.Common);

    protected virtual void ShowAmount()
    {
        var amount = Card?.Amount ?? 0;
        // A loot card hides a count of one, while another card shows "x1"; a loot card with 3
        // shows "x3". Anything below one is hidden for both.
        var hidden = amount < 1 || Card is { } card && CardTypeHelper.IsLoot(card.CardType) && amount == 1;
        _amountPanel.Active = !hidden;
        _amountText.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
    }

    protected virtual void ShowPurchaseLimit()
    {
        var left = _item is { } item ? item.PurchaseLimit - item.PurchaseCount : 0;
        // The stripe needs at least two left: a limit of 5 with 3 bought shows 2, but with 4
        // bought it hides.
        var shown = _item is { HasPurchaseLimit: true } && left > 1;
        _purchaseLimitStripe?.Active = shown;
        _purchasesLeftText?.Text = Localization.LocalizeFormat(ItemsLeftKey, left) ?? "";
    }

    protected virtual void ShowBonus()
    {
        if (_bonusPanel is null || _bonusLabel is null)
            return;
        var bonus = _item?.Bonus ?? 0;
        _bonusPanel.Active = bonus > 0;
        if (bonus <= 0)
            return;
        _bonusLabel.Text = "+" + bonus.ToString(CultureInfo.InvariantCulture);
        // A size type without a look leaves the label's colour and font size as they are.
        if (BonusUIData.GetState(_item!.BonusSizeType) is { } look)
        {
            _bonusLabel.Color = look.Color;
            _bonusLabel.FontSize = look.FontSize;
        }
    }

    protected virtual void ShowBuyButton()
    {
        var item = _item!;
        // Any clean status other than Active counts as sold out here and blocks the button.
        var active = ShopItemStatusHelper.GetCleanStatus(item.Status) == ShopItemStatus.Active;
        _soldOutMark.Active = !active;
        _pricePanel.Active = active;
        _buyButton.Interactable = active;
        if (!active)
            return;
        // A price below one gets no currency picture, but still goes to the price view.
        var sprite = item.Price < 1 ? null : PriceView.CurrencyIcon(item.Currency);
        _currencyIcon.Sprite = sprite;
        _currencyIcon.Active = sprite is not null;
        _priceView.Show(item.Currency, item.Price);
    }

    /// <summary>
    /// The general tile shows no mark whether selected or not; a variant can override this to
    /// react.
    /// </summary>
    protected virtual void OnSelectedChanged() => _selectionMark?.Active = false;

    protected virtual void ShowFX()
    {
        // An effect is added at most once in the view's life.
        if (_effect is not null || Card is null || string.IsNullOrEmpty(Card.FX) || !EffectTemplates.TryGetValue(Card.FX, out var template))
            return;
        _effect = RectTransform.AddChild(template());
    }

    protected void ShowAttention() =>
        _attention.Enabled = _item is { } item && !item.Status.HasFlag(ShopItemStatus.Bought) && item.Price < 1;

    protected void ShowDiscount()
    {
        if (_discountContainer is null || _discountLabel is null)
            return;
        var item = _item!;
        _discountContainer.Active = item.PriceDiscount > 0;
        // Price is what is paid now, so 75 with a discount of 25 was 100 before and shows 25
        // percent. The check above keeps a zero discount from reaching the division.
        if (item.PriceDiscount > 0)
            _discountLabel.Text = Localization.LocalizeFormat(DiscountKey, DiscountPercent(item.Price, item.PriceDiscount)) ?? "";
    }

    /// <summary>The sale's reduction as a whole percentage of the price before it.</summary>
    public static int DiscountPercent(int price, int discount) =>
        (int)MathF.Round(100 * (1 - price / (float)(price + discount)), MidpointRounding.ToEven);

    /// <summary>Whether the view draws attention to itself, as a free item does until it is taken.</summary>
    public bool DrawsAttention => _attention.Enabled;

    /// <summary>A row of <see cref="ShopItemsController"/>: the general view.</summary>
    public static ShopItemView Create() => Compose(new ShopItemView());
}
