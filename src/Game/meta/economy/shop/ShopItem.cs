namespace RirazOvuviru;

/// <summary>
/// A shop item of the table with its saved state. The state is the profile's own row (or, for an unsaved item, one of its
/// own), so every write goes into the document.
/// </summary>
public sealed class ShopItem(ShopItemSetting setting, ShopItemState state) : IShopItem
{
    private ICard? _card;
    private int? _price;

    public ShopItemSetting Setting { get; } = setting;
    public ShopItemState State { get; } = state;

    public string Key => Setting.Key;
    public string Category => Setting.Category;
    public string ShopKey => Setting.ShopKey;

    public ShopItemStatus Status
    {
        get => State.Status;
        set => State.Status = value;
    }

    /// <summary>Built from the saved key and amount on first use; null for no key or one that the catalogue lacks.</summary>
    public ICard? Card
    {
        get
        {
            if (_card is null && !string.IsNullOrEmpty(State.CardKey))
                _card = Cards.CreateCard(State.CardKey, State.Amount);
            return _card;
        }
        set
        {
            _card = value;
            State.CardKey = value?.Key ?? "";
            State.Amount = value?.Amount ?? 0;
            _price = null;
        }
    }

    public PlayerResourceType Currency => Setting.Currency;

    /// <summary>Computed once and kept until the card changes or the shop applies a sale.</summary>
    public int Price => _price ?? RecalculatePrice();

    public int PriceDiscount { get; set; }

    public float PriceDiscountPercent => Setting.DiscountPercent;
    public string IconUrl => Setting.IconUrl;
    public int Bonus => Setting.Bonus;
    public int BonusSizeType => Setting.BonusSizeType;
    public string PrefabName => Setting.PrefabName;
    public int Index => Setting.Index;
    public bool IsUnsaved => Setting.Unsaved;
    public bool HasPurchaseLimit => Setting.PurchaseCountLimit > 0;

    public int PurchaseCount
    {
        get => State.PurchaseCount;
        set => State.PurchaseCount = value;
    }

    public int PurchaseLimit => Setting.PurchaseCountLimit;
    public string Parent => Setting.Parent;
    public bool IsChild => !string.IsNullOrEmpty(Setting.Parent);

    /// <summary>
    /// A fixed price, or else the card's worth converted from soft currency, each with the row's discount taken off and
    /// rounded up, less the sale's reduction. Without either the price is -1: the item cannot be bought.
    /// </summary>
    public int RecalculatePrice()
    {
        var keep = 1f - Setting.DiscountPercent;
        int price;
        if (Setting.ShopPrice >= 0)
            price = (int)MathF.Ceiling(keep * Setting.ShopPrice) - PriceDiscount;
        else if (Card is { } card)
            price = (int)MathF.Ceiling(keep * GameConstants.ConvertCurrency(card.Price, PlayerResourceType.SoftCurrency, Currency)) - PriceDiscount;
        else
            price = -1;
        _price = price;
        return price;
    }
}
