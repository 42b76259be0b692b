/*
 * Builds and fills the tile for a card won from a chest. Create makes the button and its layers,
 * stores them in the view and attaches the view to the button, so instances must come from there;
 * Show can then be called again for each new card. A press on the button reaches listeners through
 * OnClickEvent.
 */
using System.Globalization;

namespace RirazOvuviru;

/// <summary>The card that comes out of an opened chest: its art on the rarity's background and how many came.</summary>
public sealed class CardFromChestView : SceneComponent
{
    private Image _icon = null!;
    private Image _background = null!;
    private Image _border = null!;
    private Label _amountLabel = null!;

    public event Action? OnClickEvent;

    public Label AmountLabel => _amountLabel;

    public Image Border => _border;

    public Image Icon => _icon;

    public static CardFromChestView Create()
    {
        var view = new CardFromChestView();
        var root = new Button { Name = "CardFromChest" }.Sized(CardView.Size.X, CardView.Size.Y);
        root.Clicked += view.OnClick;
        root.AddComponent(new ButtonFeel());
        view._border = new Image { IgnoresInput = true, Name = "Border" }.Fill();
        // The margin of 6 leaves a rim of the border visible around the background.
        view._background = new Image { IgnoresInput = true, Name = "Background" }.Fill().Margined(6);
        view._icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Art" }.Fill().Margined(10);
        view._amountLabel = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var amount = new KitBadge { Sprite = Theme.BadgeDot, Padding = new Insets(10, 2), IgnoresInput = true }.Holding(view._amountLabel)
            .Straddling(Anchor.TopRight, -12, 12);
        root.Holding(view._border, view._background, view._icon, amount);
        root.AddComponent(view);
        return view;
    }

    public void Show(ICard item)
    {
        // Uses the card's art if it is named and has a sprite, otherwise its icon; with neither,
        // the picture is empty.
        _icon.Sprite = GameArt.Cards[item.Art is { Length: > 0 } art ? art : item.Icon] ?? GameArt.Cards[item.Icon];
        _background.Sprite = new Box(Theme.RarityColor(item.Rarity).Darker(0.45f), Theme.Inset) { Radius = 10 };
        _border.Active = true;
        _border.Sprite = Theme.CardFrame(item.Rarity);
        // The amount is written even for a single card, as "x1".
        _amountLabel.Text = "x" + item.Amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Bound to the view's button.</summary>
    public void OnClick() => OnClickEvent?.Invoke();
}
