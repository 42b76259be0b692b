using System.Globalization;

namespace RirazOvuviru;

/// <summary>A pack of coins or crystals: its name on a header of its rarity, the amount without the bonus, and the bonus beside it.</summary>
public sealed class ShopCurrencyView : ShopItemView
{
    private Image _header = null!;
    private Label _headerName = null!;

    public Label HeaderName => _headerName;

    public static new ShopCurrencyView Create()
    {
        var view = new ShopCurrencyView();
        (view._header, view._headerName) = Header();
        return Compose(view, view._header);
    }

    public override void Show(IShopItem item)
    {
        Keep(item);
        ShowName();
        ShowIcon();
        ShowType();
        ShowBorder();
        ShowBackground();
        ShowBuyButton();
        ShowAmount();
        ShowBonus();
        ShowFX();
        ShowDiscount();
    }

    protected override void ShowName() => ShowHeader(_header, _headerName, Card);

    /// <summary>The first thing the pack's loot gives, less the bonus, which shows apart.</summary>
    protected override void ShowAmount()
    {
        var group = Card?.Setting.LootKey is { } key ? LootSettings.GetRandomGroup(key) : null;
        // A pack that is a plain currency card rather than a loot group holds the card's own amount.
        var max = group?.Items is { Length: > 0 } items ? items[0].AmountMax.Value : Card?.Amount ?? 0;
        if (max <= 0 || MathF.Abs(max - 1) < 0.01f)
        {
            AmountPanel.Active = false;
            return;
        }

        var amount = max;
        if (Item!.Bonus > 0)
            amount -= Item.Bonus;
        AmountPanel.Active = true;
        AmountText.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    internal static (Image Header, Label Name) Header()
    {
        var name = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        name.Name = "HeaderName";
        var header = new Image(HeaderBand(Rarity.Common)) { IgnoresInput = true, Name = "Header" }
            .Sized(Size.X - 14, 40).At(Anchor.Top, 0, 7).Holding(name);
        return (header, name);
    }

    internal static void ShowHeader(Image header, Label name, ICard? card)
    {
        name.Text = Localization.Localize(card?.Key, "Name") ?? "";
        header.Sprite = HeaderBand(card?.Rarity ?? Rarity.Common);
    }

    private static Box HeaderBand(Rarity rarity) => Bands[Math.Clamp((int)rarity, 0, Bands.Length - 1)];

    private static readonly Box[] Bands = [.. Enum.GetValues<Rarity>().Where(rarity => rarity != Rarity._Count)
        .Select(rarity => new Box(Theme.RarityColor(rarity).Darker(0.1f), Theme.RarityColor(rarity).Darker(0.45f)) { Radius = 10 })];
}
