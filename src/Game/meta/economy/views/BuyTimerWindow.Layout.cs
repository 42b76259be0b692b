/*
 * Builds the dialog and fills the fields that OnShow and the countdown write to, so Layout has to
 * run before them. The Back button and the dialog's own close both lead to OnCancelClick, which
 * reports no purchase.
 */
namespace RirazOvuviru;

public sealed partial class BuyTimerWindow : ITemplate
{
    private Label _countdown = null!;
    private Button _buyButton = null!;
    private PriceView _price = null!;

    public Element Layout()
    {
        var amount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(26, 26);
        var pill = new Image(Theme.PricePill) { Padding = new Insets(8, 3, 16, 3), Name = "Price" }.Holding(Kit.Row(icon, amount).Spaced(6));
        _price = pill.AddComponent(new PriceView(amount, icon));
        _buyButton = Kit.Button("UI/BuyTimer/Skip", OnBuyClick, Tone.Confirm, "Speed2").HotKey(Key.Enter);
        // Puts the pill beside the button's own label, so the price is part of the button; without
        // a "Label" child this would throw.
        _buyButton.Find("Label")!.Parent!.AddChild(pill);
        return Kit.ClosableDialog(width: 600, onClose: OnCancelClick,
            Kit.Title("UI/BuyTimer/Title"),
            Kit.Row(Kit.Icon("Scroll", 44), _countdown = Kit.Heading()).Spaced(12),
            Kit.Paragraph("UI/BuyTimer/Text"),
            Kit.Row(Kit.Button("UI/ButtonBack", OnCancelClick, Tone.Neutral, "Back"), _buyButton).Spaced(24));
    }
}
