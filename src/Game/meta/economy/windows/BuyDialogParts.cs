using System.Globalization;

namespace RirazOvuviru;

/// <summary>What the two buy dialogs draw alike: the buy button's price and label, and the row of bulk variants.</summary>
public static class BuyDialogParts
{
    public const string OpenKey = "UI/Open";
    public const string BuyItKey = "UI/Button/Buy it";

    /// <summary>The dialog's buy button, holding its label and price.</summary>
    public static Button BuyButton(Action onClick, out Label label, out Element pricePanel, out Image currencyIcon, out PriceView price)
    {
        var button = Kit.Button("", onClick, Tone.Confirm, "Check").HotKey(Key.Enter);
        button.Name = "BuyButton";
        label = (Label)button.Find("Label")!;
        var amount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        currencyIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Currency" }.Sized(26, 26);
        pricePanel = new Image(Theme.PricePill) { Padding = new Insets(8, 3, 14, 3), Name = "Price" }.Holding(Kit.Row(currencyIcon, amount).Spaced(6));
        price = pricePanel.AddComponent(new PriceView(amount));
        label.Parent!.AddChild(pricePanel);
        return button;
    }

    /// <summary>A free item opens, anything else is bought for its price.</summary>
    /// <param name="keepIconWhenFree">The chest dialog leaves the currency icon as it was for a free item.</param>
    public static void ShowPrice(IShopItem item, Label label, Element pricePanel, Image currencyIcon, PriceView price, bool keepIconWhenFree = false)
    {
        var free = item.Price < 1;
        pricePanel.Active = !free;
        label.Text = Localization.Localize(free ? OpenKey : BuyItKey) ?? "";
        if (!free)
            ShowCurrencyIcon(currencyIcon, item.Currency);
        else if (!keepIconWhenFree)
            currencyIcon.Active = false;
        price.Show(item.Currency, item.Price);
    }

    public static void ShowCurrencyIcon(Image icon, PlayerResourceType currency)
    {
        icon.Sprite = PriceView.CurrencyIcon(currency);
        icon.Active = icon.Sprite is not null;
    }

    /// <summary>One button per bulk variant, in order; each reports its variant's key.</summary>
    public static void ShowWholesale(Element container, IShopItem[]? variants, Action<string> onClick)
    {
        foreach (var child in container.Children.ToList())
            child.Destroy();
        foreach (var variant in variants ?? [])
        {
            var key = variant.Key;
            var button = WholesaleButton.Create(() => onClick(key));
            container.AddChild(button.Owner);
            button.Owner.Active = true;
            button.SaleBuyLabel.Text = "x" + (variant.Card?.Amount ?? 0).ToString(CultureInfo.InvariantCulture);
            button.SalePriceText.Show(variant.Currency, variant.Price);
            if (variant.Price < 1)
                button.SaleCurrencyIcon.Active = false;
            else
                ShowCurrencyIcon(button.SaleCurrencyIcon, variant.Currency);
            button.DiscountPanel.Active = variant.PriceDiscountPercent > 0;
            button.DiscountLabel.Text = DiscountText(variant.PriceDiscountPercent);
        }

        container.Active = container.Children.Count > 0;
    }

    /// <summary>"-25%" for a quarter off: the number in its shortest form, to seven digits.</summary>
    public static string DiscountText(float percent) => "-" + (percent * 100).ToString("G7", CultureInfo.InvariantCulture) + "%";

    /// <summary>Chests and packs have a text about what is inside; other cards show none.</summary>
    public static void ShowDescription(Label description, ICard? card, bool always)
    {
        var shown = always || card is { } loot && CardTypeHelper.IsLoot(loot.CardType);
        description.Active = shown;
        if (shown)
            description.Text = Localization.Localize(card?.Key, "Description") ?? "";
    }
}
