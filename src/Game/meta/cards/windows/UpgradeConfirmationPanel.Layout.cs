/*
 * Builds the controls of the confirmation window and keeps in fields the ones that change later.
 * Create makes the component, runs Build to lay out the element tree, and only then attaches the
 * component to the tree's root. The buttons do no work themselves: they call the answer methods,
 * which set Status. Rows are not built up front; DrawRows calls DataViewPrefab whenever it has
 * fewer views than rows.
 */
namespace RirazOvuviru;

public sealed partial class UpgradeConfirmationPanel
{
    /// <summary>
    /// Used at build time and again by every ShowButtons call, which puts this text back after an
    /// ejection has changed the button to its "Clear" text.
    /// </summary>
    public const string LevelUpKey = "UI/Button/LevelUp";

    public const float Width = 600;

    private static readonly Color Red = Color.Hex(0xFF7A66);
    private static readonly Color Green = Color.Hex(0x8BEA6A);
    private static readonly Color PhysicColor = Color.Hex(0xFFB25C);
    private static readonly Color MagicColor = Color.Hex(0xC79BFF);
    private static readonly CardParametersIcons ParameterIcons = new();

    /// <summary>
    /// Build fills these fields, so a panel has to come from Create; on one made with a bare
    /// constructor, ShowChange would fail on null.
    /// </summary>
    private Element _panel = null!;
    private Label _title = null!;
    private Label _upperLabel = null!;
    private StackLayout _container = null!;
    private Element _rowsWell = null!;
    private StackLayout _buttonsRoot = null!;
    private Button _levelUpButton = null!;
    private Label _lvlUpButtonTitle = null!;
    /// <summary>
    /// A level-up price can have one or two entries, hence two pills. The view writes the amount,
    /// the element beside it switches the whole pill on or off.
    /// </summary>
    private PriceView _levelUpPrice_1 = null!;
    private Element _levelUpPricePanel_1 = null!;
    private PriceView _levelUpPrice_2 = null!;
    private Element _levelUpPricePanel_2 = null!;
    private Button _evolveButton = null!;
    private PriceView _evolvePrice = null!;
    private PriceView _evolveEssence = null!;
    private Button _setGemButton = null!;
    private Button _rejectButton = null!;

    public Label Title => _title;

    public Label UpperLabel => _upperLabel;

    public Button LevelUpButton => _levelUpButton;

    public Label LevelUpButtonTitle => _lvlUpButtonTitle;

    public Button EvolveButton => _evolveButton;

    public Button SetGemButton => _setGemButton;

    public Button RejectButton => _rejectButton;

    public Element LevelUpPricePanel1 => _levelUpPricePanel_1;

    public Element LevelUpPricePanel2 => _levelUpPricePanel_2;

    public PriceView LevelUpPrice1 => _levelUpPrice_1;

    public PriceView LevelUpPrice2 => _levelUpPrice_2;

    public PriceView EvolvePrice => _evolvePrice;

    public PriceView EvolveEssence => _evolveEssence;

    /// <summary>
    /// Can hold more views than there are rows: spare ones from a longer list stay here, inactive.
    /// </summary>
    public IReadOnlyList<MultiParameterLabel> RowViews => _views;

    public static UpgradeConfirmationPanel Create()
    {
        var panel = new UpgradeConfirmationPanel();
        var root = panel.Build();
        // Attached after Build, because OnCreated already touches the level-up and evolve buttons.
        root.AddComponent(panel);
        return panel;
    }

    private Element Build()
    {
        _title = Kit.Title();
        _upperLabel = Kit.Paragraph();
        _upperLabel.Color = Red;
        _container = Kit.Column().Spaced(6).Wide();

        // A tap confirms on release; held, the owner repeats the upgrade until it is let go.
        _lvlUpButtonTitle = Kit.Text(LevelUpKey, Theme.ButtonTextSize, Theme.ButtonWeight);
        // Enter confirms as a tap does; a click's own release has already confirmed, so its click changes nothing more.
        _levelUpButton = Kit.Button("", CompleteAccept, Tone.Confirm, "Up").HotKey(Key.Enter);
        _levelUpButton.Name = "UpgradeConfirm";
        // The row inside the button is reached through its stock label, so it must be taken before
        // that label is destroyed. The panel's own title then takes the label's place, ahead of
        // the two pills.
        var content = _levelUpButton.Find("Label")!.Parent!;
        _levelUpButton.Find("Label")!.Destroy();
        _levelUpPricePanel_1 = PricePill(out _levelUpPrice_1);
        _levelUpPricePanel_2 = PricePill(out _levelUpPrice_2);
        content.Holding(_lvlUpButtonTitle, _levelUpPricePanel_1, _levelUpPricePanel_2);
        _levelUpButton.Pressed += StartAccept;
        _levelUpButton.Released += CompleteAccept;

        // Unlike level-up, this button and the gem button answer with a plain Accept and have no
        // hold. All three confirm buttons take Enter; ShowButtons leaves at most one of them
        // active.
        _evolveButton = Kit.Button("UI/Button/Evolve", Accept, Tone.Gold, "Star").HotKey(Key.Enter);
        _evolveButton.Name = "EvolveConfirm";
        var evolveContent = _evolveButton.Find("Label")!.Parent!;
        evolveContent.Holding(PricePill(out _evolvePrice), PricePill(out _evolveEssence));

        _setGemButton = Kit.Button("UI/Button/SetGem", Accept, Tone.Confirm, "Gem").HotKey(Key.Enter);
        _rejectButton = Kit.Button("UI/ButtonNo", Reject, Tone.Destroy, "Close").HotKey(Key.Escape);
        _rejectButton.Name = "UpgradeReject";
        _buttonsRoot = Kit.Row(_rejectButton, _levelUpButton, _evolveButton, _setGemButton).Spaced(20);
        _setGemButton.Active = false;

        // Kept apart from the column inside it so that DrawRows can hide the whole frame when no
        // number changes.
        _rowsWell = Kit.Well(_container);
        _panel = Kit.Panel(_title, _upperLabel, _rowsWell, _buttonsRoot).Sized(Width, null);
        _panel.Name = "UpgradeConfirmPanel";
        var root = new Element("UpgradeConfirmation").Fill().Holding(_panel.At(Anchor.Center));
        root.AddComponent(new Appear(_panel));
        return root;
    }

    /// <summary>
    /// Returns the pill to place and switch, and through the out parameter the view bound to that
    /// same pill's amount and icon.
    /// </summary>
    internal static Element PricePill(out PriceView view)
    {
        var amount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(26, 26);
        var pill = new Image(Theme.PricePill) { Padding = new Insets(8, 3, 14, 3), IgnoresInput = true, Name = "Price" }
            .Holding(Kit.Row(icon, amount).Spaced(6));
        view = pill.AddComponent(new PriceView(amount, icon));
        return pill;
    }

    /// <summary>One row: the icon and name of the number, its value before, an arrow, and the value after with its icon.</summary>
    private static MultiParameterLabel DataViewPrefab(Element container)
    {
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(30, 30);
        var name = Kit.Text("", Theme.BodySize, FontWeight.Body).Growing();
        name.Alignment = Anchor.Left;
        // Both value columns have a fixed width, so they line up from row to row while the name
        // takes up the slack.
        var old = Kit.Text("", Theme.BodySize, FontWeight.Heavy).Sized(110, null);
        var newIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(26, 26);
        var now = Kit.Text("", Theme.BodySize, FontWeight.Heavy).Sized(110, null);
        var row = Kit.Row(icon, name, old, Kit.Icon("Next", 24), newIcon, now).Spaced(10).Wide();
        row.Name = "Delta";
        container.AddChild(row);
        // The order of labels and icons here must match the arrays DrawRows passes to ShowData:
        // name, old, new, then left icon and right icon.
        return row.AddComponent(new MultiParameterLabel([name, old, now], [icon, newIcon]));
    }
}
