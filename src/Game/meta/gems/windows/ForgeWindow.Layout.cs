/*
 * Builds the forge's page and fills the fields that the window's logic uses without null checks,
 * so Layout must run before OnCreated. The left column holds the card panel's place, the gem
 * panel's place, the hints and the buttons; the collection and the confirmation panel share the
 * right side. Both panels on the left get an empty pivot here and are put in later, when a state
 * first needs them. StatesData lists what belongs to a single state, and the Build methods make
 * one button each, already bound to its action.
 */
namespace RirazOvuviru;

public sealed partial class ForgeWindow : ITemplate
{
    public const int GridColumns = 4;

    /// <summary>The card panel is drawn smaller than in its own window, so that the gems fit beside it.</summary>
    private const float CardInfoScale = 0.7f;
    /// <summary>
    /// The card panel's full size. At a scale of 0.7 it takes up 686 by 329, which is the size
    /// given to the area around it.
    /// </summary>
    private static readonly Vector2 CardInfoSize = new(980, 470);

    /// <summary>
    /// Filled near the end of Layout, as it refers to buttons and hints that must exist first.
    /// </summary>
    private StateData[] StatesData = [];
    private Element _collectionsGO = null!;
    private Element _buttonsGO = null!;
    private LocalizationText _title = null!;
    private Element _cardInfoPivot = null!;
    private Element _cardInfoArea = null!;
    private GemCollectionViewLogic _gemCollection = null!;
    private Button _ejectButton = null!;
    private PriceView _ejectPrice = null!;
    private Button _gemUpgradeButton = null!;
    private PriceView _gemUpgradePrice = null!;
    private Button _gemUpgradeStateButton = null!;
    private LocalizationText _gemUpgradeStateLabelButton = null!;
    private PriceView _gemUpgradeStatePriceButton = null!;
    private Button _gemInsertStateButton = null!;
    private Button _autoFuseButton = null!;
    private Element _upgradeConfirmPanelPivot = null!;
    private PriceView _money = null!;

    public Element Layout()
    {
        // The pivot keeps the full size and is scaled from its top left corner, so that the
        // smaller picture starts at the corner of the area.
        _cardInfoPivot = new Element("CardInfoPivot") { Pivot = Anchor.TopLeft }.Sized(CardInfoSize.X, CardInfoSize.Y).At(Anchor.TopLeft);
        _cardInfoPivot.LocalScale = new Vector3(CardInfoScale, CardInfoScale, 1);
        // The area has the scaled size, so that the column leaves room for what is seen and not
        // for the unscaled panel.
        _cardInfoArea = new Element("CardInfoArea").Sized(CardInfoSize.X * CardInfoScale, CardInfoSize.Y * CardInfoScale).Holding(_cardInfoPivot);
        var hint = Kit.Caption("Forge/Hint/Management");
        hint.Name = "Hint";
        var upgradeHint = Kit.Caption("Forge/Hint/Upgrade");
        upgradeHint.Name = "UpgradeHint";
        // Only the width is fixed here; the gem panel is made on the first entry into the upgrade
        // state.
        _gemUpgradeInfoPivot = new Element("GemInfoPivot").Sized(GemUpgradeInfoView.Width, null);

        // The enhance button has a row of its own, as its title grows with the number of gems chosen.
        _buttonsGO = Kit.Column(Kit.Row(BuildEject(), BuildUpgradeState(), BuildInsertState(), BuildAutoFuse()).Spaced(14), BuildEnhance()).Spaced(12);
        _buttonsGO.Name = "Actions";
        var left = Kit.Column(_cardInfoArea, _gemUpgradeInfoPivot, hint, upgradeHint, _buttonsGO).Spaced(12).At(Anchor.TopLeft);
        left.Name = "Left";

        var grid = GemCollectionViewLogic.Create(GridColumns, out _gemCollection);
        // Four cells, the three gaps of 8 between them and 24 to spare: cells 100 wide would give
        // 448.
        var gridWidth = GridColumns * GemGroupDecorator.Size.X + (GridColumns - 1) * 8 + 24;
        _collectionsGO = new Image(Theme.Well) { Name = "Collection" }.Sized(gridWidth, null).At(Anchor.Right).Tall().Holding(grid);
        // Lies on the right like the collection, which SettingUp hides for as long as the
        // confirmation is open.
        _upgradeConfirmPanelPivot = new Element("ConfirmPivot").Sized(UpgradeConfirmationPanel.Width, null).Tall().At(Anchor.Right, -10, 0);

        var money = MoneyPill(out _money);
        // The pill ignores input, so that a press on it belongs to the button around it.
        var moneyButton = new Button { Sprite = null, Name = "Money" }.Holding(money).At(Anchor.TopRight, -24, 26);
        moneyButton.Clicked += OnMoneyClick;
        moneyButton.AddComponent(new ButtonFeel());

        var body = new Element("Body").Fill().Holding(
            left, _collectionsGO,
            _upgradeConfirmPanelPivot);
        // SetStateObjects looks an element up here by state. Something that also depends on the
        // card or the gem needs a further switch in the Enter methods, as the slots button has.
        StatesData =
        [
            new StateData(StateKey.GemManagement, [hint]),
            new StateData(StateKey.GemUpgrade, [upgradeHint, _gemUpgradeButton, _gemInsertStateButton]),
        ];
        var root = Kit.Page("UI/Label/Gems", BackOrClose, body);
        // The title is found as the last label in the page's tree, so this has to come before the
        // money button is added, which brings a label of its own. The back button below is
        // likewise taken as the last child.
        _title = root.Tree().OfType<Label>().Last().GetComponent<LocalizationText>()!;
        // The page's back button, which the gem lesson points at last.
        root.Children[^1].AddComponent(new UIGraphicElement("ReturnBtnGem"));
        root.AddChild(moneyButton);
        return root;
    }

    private Element _gemUpgradeInfoPivot = null!;

    /// <summary>The coins the player holds; a press leads to the shop's currency page.</summary>
    private static Image MoneyPill(out PriceView view)
    {
        var amount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(30, 30);
        var pill = new Image(Theme.PricePill) { Padding = new Insets(10, 4, 18, 4), IgnoresInput = true, Name = "Coins" }
            .Holding(Kit.Row(icon, amount).Spaced(8));
        // The view shows the total held, not a price; OnShow refreshes it.
        view = pill.AddComponent(new PriceView(amount, icon) { ShowOnlyTotResAmount = true });
        return pill;
    }

    private Button BuildEject()
    {
        _ejectButton = Kit.Button("UI/Button/Clear", Eject, Tone.Destroy, "Close");
        _ejectButton.Name = "Eject";
        // The price pill goes beside the label, inside the label's own parent. The view it returns
        // is filled when a slotted gem is chosen.
        _ejectButton.Find("Label")!.Parent!.AddChild(UpgradeConfirmationPanel.PricePill(out _ejectPrice));
        return _ejectButton;
    }

    private Button BuildUpgradeState()
    {
        _gemUpgradeStateButton = Kit.Button("UI/Label/Enhance", GoToUpgradeState, Tone.Gold, "Up");
        _gemUpgradeStateButton.Name = "ToUpgrade";
        var label = _gemUpgradeStateButton.Find("Label")!;
        // Kept so that ShowUpgradeStateButton can change the title between enhancing and the top
        // grade.
        _gemUpgradeStateLabelButton = label.GetComponent<LocalizationText>()!;
        label.Parent!.AddChild(UpgradeConfirmationPanel.PricePill(out _gemUpgradeStatePriceButton));
        return _gemUpgradeStateButton;
    }

    private Button BuildInsertState()
    {
        _gemInsertStateButton = Kit.Button("Forge/Button/Slots", GoToManagementState, Tone.Neutral, "Back");
        _gemInsertStateButton.Name = "ToSlots";
        return _gemInsertStateButton;
    }

    private Button BuildAutoFuse()
    {
        _autoFuseButton = Kit.Button("Forge/Button/Auto", AutoSelect, Tone.Neutral, "Sparkle");
        _autoFuseButton.Name = "AutoFuse";
        return _autoFuseButton;
    }

    private Button BuildEnhance()
    {
        // Starts with the text that asks for gems; RecalculateUpgradeCost and the Show...Enhance
        // methods change its title, price and whether it can be pressed.
        _gemUpgradeButton = Kit.Button("UI/Button/SelectGemsToFuse", TryUpgradeCurrentGem, Tone.Confirm, "Gem").HotKey(Key.Enter);
        _gemUpgradeButton.Name = "Enhance";
        _gemUpgradeButton.Find("Label")!.Parent!.AddChild(UpgradeConfirmationPanel.PricePill(out _gemUpgradePrice));
        return _gemUpgradeButton;
    }
}
