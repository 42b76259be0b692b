/*
 * Builds the level briefing dialog: the picture with its difficulty, stars and lock, then the
 * description, buffed cards and loot, and a footer with the win and enter buttons. Layout calls
 * ArtColumn, Details and Footer, which assign the fields; until it has run, the fields and the
 * properties over them are null. It sets up only what is the same for each level, and the labels
 * left blank are filled afterwards. ShowLoot needs the loot row from Details and can be called
 * again, since it clears the old tiles first.
 */
namespace RirazOvuviru;

public sealed partial class LevelBriefingWindow : ITemplate
{
    private const int StarCount = 3;
    private const int LootShown = 6;
    private const float LootScale = 0.62f;
    private const float PillTop = 10;
    /// <summary>
    /// Comes to 58 from the frame's top: the pill begins at 10 and has 48 before the picture
    /// starts.
    /// </summary>
    private const float ArtTop = PillTop + 48;

    // How far the title's ribbon hangs into the dialog below its top edge. The picture and the text start under it, so
    // a long title never reaches over the picture's corner.
    private const float RibbonRoom = 34;

    private Label _levelName = null!;
    private Label _difficultyDescriptionLabel = null!;
    private Label _difficultyTitleLabel = null!;
    private Image _levelArt = null!;
    private Label _rewardTitleLabel = null!;
    private Element _starsContainer = null!;
    /// <summary>
    /// Only the bright stars are kept here; the dark ones under them stay visible at all times.
    /// </summary>
    private Element[] _stars = null!;
    private Label _levelDescriptionLabel = null!;
    private Button _winButton = null!;
    private Button _enterButton = null!;
    private Label _enterLabel = null!;
    private Label _rechargeTimerLabel = null!;
    private PriceView _rechargePrice = null!;
    private Element _lockedStateGo = null!;
    private Element _buffsPanel = null!;
    private BuffedCardsListController _buffedCards = null!;
    private StackLayout _loot = null!;
    private Image _winKeyIcon = null!;
    private Label _leftKeyAmountLabel = null!;

    public Button EnterButton => _enterButton;

    public Button WinButton => _winButton;

    public Label EnterLabel => _enterLabel;

    public Label RechargeTimerLabel => _rechargeTimerLabel;

    public PriceView RechargePrice => _rechargePrice;

    public Element StarsContainer => _starsContainer;

    public IReadOnlyList<Element> Stars => _stars;

    public Element LockedState => _lockedStateGo;

    public Element BuffsPanel => _buffsPanel;

    public BuffedCardsListController BuffedCards => _buffedCards;

    public Label NameLabel => _levelName;

    public Label DifficultyLabel => _difficultyDescriptionLabel;

    /// <summary>The loot preview's tiles, in the order shown.</summary>
    public IEnumerable<Button> LootTiles => _loot.Children.SelectMany(holder => holder.GetComponentsInChildren<CardView>()).Select(view => view.Button);

    public Element Layout()
    {
        _levelName = Kit.Title();
        var body = Kit.Row(ArtColumn(), Details()).Spaced(26);
        body.Padding = new Insets(0, RibbonRoom, 0, 0);
        // The columns take 380 + 26 + 560 = 966 of the 1060 width, which leaves 94 for the
        // dialog's own edges; widening either column eats into that.
        var root = Kit.ClosableDialog(width: 1060, onClose: OnCloseClick,
            Kit.Ribbon(_levelName).Straddling(Anchor.Top, 0, -4),
            body,
            Footer());
        return root;
    }

    private Image ArtColumn()
    {
        // The picture stands below the difficulty's pill and above the stars, so a boss's crown or a beast's spikes
        // never reach under either.
        _levelArt = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Art" }.Fill().Margined(new Insets(16, ArtTop, 16, 46));
        _stars = new Element[StarCount];
        var slots = new Element[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            _stars[i] = Kit.Icon("Star", 44);
            var empty = Kit.Icon("Star", 44);
            empty.Tint = Color.Black.WithAlpha(0.55f);
            // The bright star lies over the dark one at the same size, so switching off _stars[i]
            // leaves a dark star in its place and the row does not shift.
            slots[i] = new Element("Star" + i).Sized(44, 44).Holding(empty, _stars[i]);
        }

        _starsContainer = Kit.Row(slots).Spaced(6).At(Anchor.Bottom, 0, -8);
        // Built active, so the lock shows until LockedState is switched off.
        _lockedStateGo = new Image(Locked) { IgnoresInput = true, Name = "Locked" }.Fill().Holding(Kit.Icon("Lock", 96));
        _difficultyTitleLabel = Kit.Caption();
        _difficultyDescriptionLabel = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _difficultyDescriptionLabel.Name = "Difficulty";
        var difficulty = new Image(Theme.PricePill) { Padding = new Insets(16, 4) }
            .Holding(Kit.Row(Kit.Icon("Skull", 28), _difficultyTitleLabel, _difficultyDescriptionLabel).Spaced(8)).At(Anchor.Top, 0, PillTop);
        var frame = new Image(Theme.Well) { Name = "Picture" }.Sized(380, 340);
        // Later children lie over earlier ones, so the lock's shade must come last to cover the
        // picture, the stars and the pill.
        return frame.Holding(_levelArt, _starsContainer, difficulty, _lockedStateGo);
    }

    private StackLayout Details()
    {
        _levelDescriptionLabel = Kit.Paragraph();
        _levelDescriptionLabel.Alignment = Anchor.TopLeft;
        _levelDescriptionLabel.Name = "Description";
        // Only the height is fixed, which keeps the cards and loot below at the same place for a
        // short or a long description.
        _levelDescriptionLabel.Sized(null, 84);
        var buffRow = Kit.Row().Spaced(14);
        _buffedCards = buffRow.AddComponent(new BuffedCardsListController(buffRow) { DefaultSelect = false });
        // Heading and cards share one panel, so hiding BuffsPanel removes both and leaves no
        // heading over an empty row.
        _buffsPanel = Kit.Column(Heading("UI/Briefing/Buffed"), buffRow).Spaced(6);
        _rewardTitleLabel = Heading("UI/Briefing/Loot");
        _loot = Kit.Row().Spaced(10);
        // The text stands a little lower than the picture's top, level with the picture under the difficulty's pill.
        var underRibbon = new Element("UnderRibbon").Sized(0, 20);
        var column = Kit.Column(underRibbon, _levelDescriptionLabel, _buffsPanel, _rewardTitleLabel, _loot).Spaced(12);
        column.Name = "Details";
        return column.Sized(560, null);
    }

    private StackLayout Footer()
    {
        _enterLabel = Kit.Text("UI/Briefing/Enter", Theme.ButtonTextSize, Theme.ButtonWeight);
        _rechargeTimerLabel = Kit.Text("", Theme.ButtonTextSize, Theme.ButtonWeight);
        _rechargeTimerLabel.Name = "Timer";
        // The timer and the price start hidden, so at first the button shows only its enter label.
        _rechargeTimerLabel.Active = false;
        var amount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(26, 26);
        var price = new Image(Theme.PricePill) { Padding = new Insets(8, 3, 16, 3), Name = "Price" }.Holding(Kit.Row(icon, amount).Spaced(6));
        _rechargePrice = price.AddComponent(new PriceView(amount, icon));
        price.Active = false;
        _enterButton = Kit.Button("", OnEnterClick, Tone.Confirm, "Play").HotKey(Key.Enter);
        _enterButton.Name = "Enter";
        // The button's own label is found by name to reach the container it sits in, and the
        // container must be taken before the label is destroyed. The enter label, timer and price
        // then go in there, where each can be shown or hidden by itself. If Kit.Button named its
        // label otherwise, Find would give null and this line would throw.
        var content = _enterButton.Find("Label")!.Parent!;
        _enterButton.Find("Label")!.Destroy();
        content.AddChild(_enterLabel);
        content.AddChild(_rechargeTimerLabel);
        content.AddChild(price);

        // The button carries its price, one key, like every other price; what the player holds reads below it.
        _winKeyIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(26, 26);
        var keyCost = Kit.Text("1", Theme.BodySize, FontWeight.Heavy);
        // The pill ignores input so that a click on it still counts for the button.
        var keyPrice = new Image(Theme.PricePill) { Padding = new Insets(8, 3, 16, 3), Name = "KeyPrice", IgnoresInput = true }.Holding(Kit.Row(_winKeyIcon, keyCost).Spaced(6));
        _leftKeyAmountLabel = Kit.Caption();
        _leftKeyAmountLabel.Name = "KeysHeld";
        _winButton = Kit.Button("UI/Briefing/Win", OnWinClick, Tone.Gold, "Check");
        _winButton.Name = "Win";
        // Here the button keeps its own label, and the key price is added beside it.
        _winButton.Find("Label")!.Parent!.Holding(keyPrice);
        _winButton.AddComponent(new UIGraphicElement(WinButtonKey));
        var win = Kit.Column(_winButton, _leftKeyAmountLabel).Spaced(2);
        return Kit.Row(win, _enterButton).Spaced(24);
    }

    /// <summary>
    /// The sort key is a bool, where true ranks above false, and the sort is stable, so rows of
    /// equal rank keep their given order. Rows with chance 0.5, chance 1 giving 2 to 2, and chance
    /// 1 giving 1 to 3 come out second, first, third.
    /// </summary>
    private void ShowLoot(List<CardLootPreview> rows)
    {
        // Loops over a copy, because destroying a child changes the list of children.
        foreach (var child in _loot.Children.ToList())
            child.Destroy();
        _rewardTitleLabel.Active = rows.Count > 0;
        // What the win surely gives comes first, so a level's own cards are never crowded out by the shared draws that
        // every level of a chapter offers.
        foreach (var row in rows.OrderByDescending(row => row.AmountMin == row.AmountMax && row.Chance >= 1).Take(LootShown))
        {
            if (CardOf(row) is { } card)
                _loot.AddChild(LootTile(card, row));
        }
    }

    /// <summary>A small card of what the level may give, with the amount and, for a chance below certain, the odds.</summary>
    private Element LootTile(ICard card, CardLootPreview row)
    {
        var view = CardView.Create();
        view.RectTransform.Name = row.Key;
        // A new preview carries the card that was found, and the caller's row is left unchanged.
        // The odds appear strictly between 0 and 1: a chance of 0.25 shows them, a chance of 1
        // does not.
        view.Show(new CardLootPreview { Key = row.Key, Card = card, AmountMin = row.AmountMin, AmountMax = row.AmountMax, Chance = row.Chance },
            chances: row.Chance is > 0 and < 1);
        view.ClickEvent += _ => LootPreview(card);
        return view.Scaled(LootScale);
    }

    private static Label Heading(string key)
    {
        var label = Kit.Text(key, Theme.BodySize, FontWeight.Bold);
        label.Color = Theme.Gold;
        return label;
    }

    /// <summary>
    /// At 0.6 opacity a locked level's picture still shows through.
    /// </summary>
    private static readonly Box Locked = new(Color.Hex(0x060B1A, 0.6f)) { Radius = 12 };
}
