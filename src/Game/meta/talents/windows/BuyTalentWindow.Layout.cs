/*
 * Builds the buy dialog's element tree and keeps the parts that change in fields. Layout assigns
 * these fields, so OnShow and the public getters in the other half of the class depend on it
 * having run first. It sets only looks and wiring; texts, price and visibility are filled in at
 * each show.
 */
namespace RirazOvuviru;

public sealed partial class BuyTalentWindow : ITemplate
{
    private Label _name = null!;
    private Label _rank = null!;
    private Label _currentDescription = null!;
    private Label _nextDescription = null!;
    private Label _requiredDescription = null!;
    private Element _buyPanel = null!;
    private Button _buyButton = null!;
    private Image _currencyIcon = null!;
    private PriceView _priceView = null!;
    private TalentView _talentView = null!;

    public Element Layout()
    {
        _name = Kit.Title();
        _rank = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _rank.Name = "Rank";
        _rank.Color = Theme.Gold;
        _currentDescription = Described("TalentDesc");
        _nextDescription = Described("TalentDesc2");
        _nextDescription.Color = Color.Hex(0x9BE37D);
        _requiredDescription = Described("TalentDesc4");
        _requiredDescription.Color = Theme.Muted;
        // The ribbon already carries the talent's name, so the node is built with its own name
        // label hidden.
        _talentView = TalentView.Create(withName: false);
        var amount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        _currencyIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Currency" }.Sized(26, 26);
        var pill = new Image(Theme.PricePill) { Padding = new Insets(8, 3, 14, 3), Name = "Price" }.Holding(Kit.Row(_currencyIcon, amount).Spaced(6));
        // PriceView gets only the amount label; the currency picture stays with the window, which
        // sets or hides it in OnShow.
        _priceView = pill.AddComponent(new PriceView(amount));
        _buyButton = Kit.Button("Talents/Learn", OnBuyClick, Tone.Confirm, "Up").HotKey(Key.Enter);
        // The price pill joins the button's caption by being added to the parent of the element
        // named "Label". Renaming or moving that element in Kit.Button would make this line throw.
        _buyButton.Find("Label")!.Parent!.AddChild(pill);
        _buyButton.AddComponent(new UIGraphicElement("BuyTalentButton"));
        _buyPanel = Kit.Row(_buyButton);
        _buyPanel.Name = "BuyPanel";
        _buyPanel.AddComponent(new UIGraphicElement("TalentDesc5"));
        // The rank heads its descriptions from the same left edge.
        var details = Kit.Column(_rank, _currentDescription, _nextDescription, _requiredDescription).Spaced(10).Aligned(Anchor.TopLeft);
        // With the 92 wide node and the gap of 30, this width makes a row of 542 inside the
        // dialog's 680.
        details.Sized(420, null);
        return Kit.ClosableDialog(width: 680, onClose: Close,
            new Element("Top").Sized(null, 12),
            Kit.Row(((Element)_talentView.Owner).Sized(TalentView.NodeSize, TalentView.NodeSize + 20), details).Spaced(30),
            _buyPanel,
            Kit.Ribbon(_name).Straddling(Anchor.Top, 0, -4));
    }

    private static Label Described(string key)
    {
        var label = Kit.Paragraph();
        label.Alignment = Anchor.TopLeft;
        label.Name = key;
        label.AddComponent(new UIGraphicElement(key));
        return label;
    }
}
