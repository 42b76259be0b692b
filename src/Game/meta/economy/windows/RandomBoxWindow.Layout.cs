/*
 * Builds the page of the random box: a panel with the guaranteed and rare rows, and a row of
 * buttons under it. The card rows and the row of buy buttons stay empty here, and OnShow fills
 * them once the box is known. BuySpinButton makes one buy button for each offer that OnShow finds.
 */
namespace RirazOvuviru;

public sealed partial class RandomBoxWindow : ITemplate
{
    private Label _titleLabel = null!;
    private Element _guaranteedCollection = null!;
    private Element _chanceCollection = null!;
    private Button _spinButton = null!;
    private Label _spinsCounter = null!;
    private Button _useTicketButton = null!;
    private Label _ticketsCounter = null!;
    private Image _ticketIcon = null!;
    private Button _claimButton = null!;
    private Label _nonClaimedCardsCounter = null!;
    private Element _buySpinButtonsContainer = null!;

    public Element Layout()
    {
        _guaranteedCollection = Kit.Row().Spaced(14);
        _guaranteedCollection.Name = "Guaranteed";
        _chanceCollection = Kit.Row().Spaced(14);
        _chanceCollection.Name = "Rare";
        _spinsCounter = Kit.Text("", Theme.ButtonTextSize, Theme.ButtonWeight);
        _spinButton = Kit.Button("RandomBox/Spin", Spin, Tone.Confirm, "Play").HotKey(Key.Enter);
        // The counter goes into the parent of the button's label, so that a text such as "(3)"
        // stands beside the label within the button.
        _spinButton.Find("Label")!.Parent!.AddChild(_spinsCounter);
        _ticketIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Ticket" }.Sized(30, 30);
        _ticketsCounter = Kit.Text("", Theme.ButtonTextSize, Theme.ButtonWeight);
        // Calls the same Spin as the button above; UpdateOpenButton shows one of the two,
        // depending on whether the player holds a ticket.
        _useTicketButton = Kit.Button("RandomBox/UseTicket", Spin, Tone.Gold);
        _useTicketButton.Find("Label")!.Parent!.Holding(_ticketIcon, _ticketsCounter);
        _nonClaimedCardsCounter = Kit.Text("", Theme.ButtonTextSize, Theme.ButtonWeight);
        _claimButton = Kit.Button("RandomBox/Claim", ClaimReward, Tone.Neutral, "Chest");
        _claimButton.Find("Label")!.Parent!.AddChild(_nonClaimedCardsCounter);
        _buySpinButtonsContainer = Kit.Row().Spaced(14);
        _buySpinButtonsContainer.Name = "BuySpins";
        var cards = Kit.Panel(
                Heading("RandomBox/Guaranteed"),
                _guaranteedCollection,
                Heading("RandomBox/Rare"),
                _chanceCollection).Sized(1000, null);
        cards.Padding = new Insets(24, 14);
        var body = Kit.Column(
            cards,
            Kit.Row(_buySpinButtonsContainer, _claimButton, _useTicketButton, _spinButton).Spaced(20)).Spaced(10);
        // Leaving the page goes through ShowRewardAndClose, so that cards won but not yet taken
        // are handed out first.
        var root = Kit.Page("", ShowRewardAndClose, body.At(Anchor.Top));
        // The title is looked up as the last label in the tree, so this depends on the order in
        // which the page is put together: a label that came after it would be taken instead.
        _titleLabel = root.Tree().OfType<Label>().Last();
        _titleText = _titleLabel.GetComponent<LocalizationText>()!;
        return root;
    }

    /// <summary>
    /// Localizes the title by its key, which OnShow sets to the name of the box.
    /// </summary>
    private LocalizationText _titleText = null!;

    /// <summary>One buy button of the template: its title names the spins, its price what they cost.</summary>
    private static (Button Button, Label Title, PriceView Price) BuySpinButton()
    {
        var title = Kit.Text("", Theme.ButtonTextSize, Theme.ButtonWeight);
        title.Name = "Title";
        var amount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(26, 26);
        var pill = new Image(Theme.PricePill) { Padding = new Insets(8, 3, 14, 3), Name = "Price" }.Holding(Kit.Row(icon, amount).Spaced(6));
        var price = pill.AddComponent(new PriceView(amount, icon));
        // A bare button gets its face, feel and sound here. The click handler is left to OnShow,
        // which knows the shop item behind the button.
        var button = new KitButton(160) { Sprite = Theme.ButtonFace(Tone.Neutral), Height = Theme.ButtonHeight, Name = "BuySpin" };
        button.Padding = new Insets(18, 0, 18, 5);
        button.Holding(Kit.Row(Kit.Icon("Play", 26), title, pill).Spaced(8));
        button.AddComponent(new ButtonFeel());
        button.AddComponent(new ClickSound());
        return (button, title, price);
    }

    private static Label Heading(string key)
    {
        var label = Kit.Text(key, Theme.BodySize, FontWeight.Bold);
        label.Color = Theme.Gold;
        return label;
    }
}
