/*
 * Builds the element tree of the card panel and keeps hold of the parts that change with the card.
 * Create makes the view, lets Build put the tree together, and attaches the view to the root it
 * returns. Build joins two halves, ArtColumn on the left and Details on the right, and these fill
 * the fields as they go, so the fields are null until Build has run. No card is known at that
 * point: the value labels start empty and the icons, captions and frame are only starting ones.
 * The properties hand the finished parts to other code.
 */
namespace RirazOvuviru;

public sealed partial class CardInfoView
{
    public const string CloseButtonKey = "CardInfoCloseButton";

    /// <summary>
    /// These names are keys into GameArt.Icons, which Slot looks up, so each must match an entry
    /// there. Two of them share "Heart": damage to the player and hit points look alike, and only
    /// the caption can tell them apart.
    /// </summary>
    private const string AttackIcon = "Sword";
    private const string DotIcon = "Skull";
    private const string PlayerDamageIcon = "Heart";
    private const string FireRateIcon = "Speed2";
    private const string DurationIcon = "Clock";
    private const string GroundMoveIcon = "Speed1";
    private const string AirMoveIcon = "Next";
    private const string RangeIcon = "Target";
    private const string HitPointsIcon = "Heart";

    private static readonly Color DefaultColor = Theme.Cream;
    private static readonly Color PhysicColor = Color.Hex(0xFFB25C);
    private static readonly Color MagicColor = Color.Hex(0xC79BFF);
    private static readonly Color ShadowColor = Color.Hex(0x1A2140);

    private Element _panel = null!;
    private Label _name = null!;
    private Image _typeIcon = null!;
    private Label _description = null!;
    private Image _art = null!;
    private Image _frame = null!;
    private Image _evolveGlow = null!;
    private ImageChangeEffectController _evolveEffect = null!;
    private Image _background = null!;
    private Element _infoPanel = null!;
    private Element _parametersPanel = null!;
    private Slider _progressBar = null!;
    private Label _progressText = null!;
    private FuseEffectController _fuseEffect = null!;
    private Label _level = null!;
    private Element _evolvePanel = null!;
    /// <summary>
    /// One star for each possible evolution art, in the order they stand in the row, so index 0 is
    /// the first star.
    /// </summary>
    private Element[] _evolutionStars = null!;
    private Label _damage = null!;
    private Label _damageCaption = null!;
    private Label _timeCaption = null!;
    private Label _rangeCaption = null!;
    private Label _priceCaption = null!;
    private Image _damageIcon = null!;
    private Label _time = null!;
    /// <summary>
    /// The whole stat, pill and caption together, is kept so that both can be hidden at once.
    /// </summary>
    private Element _timeStat = null!;
    private Image _timeIcon = null!;
    private Label _range = null!;
    private Image _rangeIcon = null!;
    private Element _towerPricePanel = null!;
    private Label _usePrice = null!;
    private Element _magicPricePanel = null!;
    private Label _cooldown = null!;
    private Element _creepPricePanel = null!;
    private Image _armourIcon = null!;
    private Label _armour = null!;
    private Element _upgradePanel = null!;
    private Label _upgradeCount = null!;
    private Element _usePanel = null!;
    private Label _useCount = null!;
    private Element _gemsRoot = null!;
    private CardGemsController _gems = null!;
    private Button _closeButton = null!;
    private Button _prevEvolution = null!;
    private Button _nextEvolution = null!;

    public Label NameLabel => _name;

    public Label LevelLabel => _level;

    public Label DamageLabel => _damage;

    public Label TimeLabel => _time;

    /// <summary>The time's pill and its word, left out for a spell that lasts no time.</summary>
    public Element TimeStat => _timeStat;

    public Label RangeLabel => _range;

    /// <summary>
    /// Given whether or not the armour panel is active, unlike the nullable labels below;
    /// CreepPricePanel tells if it is shown.
    /// </summary>
    public Label ArmourLabel => _armour;

    /// <summary>A tower's price and a spell's cooldown; each is shown only for its kind of card.</summary>
    public Label? UsePriceLabel => _towerPricePanel.Active ? _usePrice : null;

    /// <summary>
    /// The answer follows the panel's state at the moment of reading, so ask again after the view
    /// changes to another card rather than keeping the label.
    /// </summary>
    public Label? CooldownLabel => _magicPricePanel.Active ? _cooldown : null;

    /// <summary>Shown only for a card with upgrades or a limited number of uses.</summary>
    public Label? UpgradeCountLabel => _upgradePanel.Active ? _upgradeCount : null;

    public Label? UseCountLabel => _usePanel.Active ? _useCount : null;

    public Element InfoPanel => _infoPanel;

    /// <summary>
    /// Holds the armour stat, shield icon and value, and no price.
    /// </summary>
    public Element CreepPricePanel => _creepPricePanel;

    public Slider ProgressBar => _progressBar;

    public FuseEffectController FuseEffect => _fuseEffect;

    public CardGemsController Gems => _gems;

    public Element GemsRoot => _gemsRoot;

    public Button CloseButton => _closeButton;

    /// <summary>The panel, with the view on it, sized to sit in a dialog.</summary>
    public static Element Create(out CardInfoView view)
    {
        // The tree is built before the view is attached, so whatever attaching sets off in the
        // view finds its fields filled.
        view = new CardInfoView();
        var root = view.Build();
        root.AddComponent(view);
        return root;
    }

    /// <summary>
    /// Needs a fresh view, as it assigns the fields anew. The width works out as 300 for the art,
    /// 28 between and 600 for the details, 928 in all, which leaves 52 of the panel's 980; widen a
    /// column and the panel must grow with it.
    /// </summary>
    private Element Build()
    {
        _closeButton = Kit.CloseButton(Close).HotKey(Key.Escape);
        _closeButton.AddComponent(new UIGraphicElement(CloseButtonKey));
        _panel = Kit.Panel(Kit.Row(ArtColumn(), Details()).Spaced(28)).Sized(980, null);
        _panel.AddChild(_closeButton);
        // A click on the bare panel is taken by a handler that does nothing; closing is wired here
        // only to the button and its Escape key.
        _panel.PointerClick = _ => { };
        return _panel;
    }

    private Image ArtColumn()
    {
        _background = new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(10);
        // The wider top margin keeps the art clear of the stars: they start 12 down and are 34
        // high, so they end at 46, inside the 48.
        _art = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Art" }.Fill().Margined(new Insets(22, 48, 22, 22));
        _evolutionStars = [.. Enumerable.Range(0, MaxEvolutionArts).Select(_ => (Element)Kit.Icon("Star", 34))];
        _evolvePanel = Kit.Row(_evolutionStars).Spaced(4).At(Anchor.Top, 0, 12);
        // Offsets count from the named corner, so a negative one moves the button up from the
        // bottom or left from the right edge.
        _prevEvolution = Kit.IconButton("Previous", ShowPrevEvol, Tone.Plain, 46).At(Anchor.BottomLeft, 14, -14);
        _nextEvolution = Kit.IconButton("Next", ShowNextEvol, Tone.Plain, 46).At(Anchor.BottomRight, -14, -14);
        _frame = new Image(Theme.CardFrame(Rarity.Common)) { Name = "Frame" }.Sized(300, 400);
        // An evolution flashes the frame in the colour of the rarity it leaves; the flash hides itself when done.
        _evolveGlow = new Image { IgnoresInput = true, Name = "EvolveGlow" }.Fill();
        // The flash starts at 0.8 and fades to 0 by time 0.5.
        _evolveEffect = _evolveGlow.AddComponent(new ImageChangeEffectController(_evolveGlow,
            new ImageChangeEffectController.ParameterPlayer("_Flash", new Curve((0, 0.8f), (0.5f, 0)) { Ease = Ease.Out })));
        // Starts hidden, so that nothing covers the frame before the first evolution.
        _evolveGlow.Active = false;
        return _frame.Holding(_background, _art, _evolvePanel, _prevEvolution, _nextEvolution, _evolveGlow);
    }

    private StackLayout Details()
    {
        _typeIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(40, 40);
        _name = Kit.Title();
        _name.Alignment = Anchor.Left;
        _name.Name = "Name";
        _description = Kit.Paragraph();
        _description.Alignment = Anchor.TopLeft;
        _description.Name = "Description";
        // The fixed height keeps the stats and gems below in place whether the text is short or
        // long.
        _description.Sized(null, 96);
        var gems = CardGemsController.Create(out _gems);
        // Caption and gem slots share one root, so hiding it leaves no lone caption behind.
        _gemsRoot = Kit.Row(Kit.Caption("UI/CardInfo/Gems"), gems).Spaced(14);
        var column = Kit.Column(Kit.Row(_typeIcon, _name).Spaced(12), LevelRow(), _description, Parameters(), _gemsRoot).Spaced(14);
        column.Name = "Details";
        return column.Sized(600, null);
    }

    /// <summary>
    /// The progress text is a child of the bar and fills it, so it moves and hides with the bar.
    /// The fuse effect sits on the bar and is given both.
    /// </summary>
    private Element LevelRow()
    {
        _level = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _level.Name = "Level";
        _progressBar = Kit.Bar(Tone.Confirm, 30).Sized(300, null);
        _progressText = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy).Fill();
        _progressText.Name = "Progress";
        _progressBar.AddChild(_progressText);
        _fuseEffect = _progressBar.AddComponent(new FuseEffectController(_progressBar, _progressText));
        _infoPanel = Kit.Row(Kit.Caption("UI/Label/Lvl"), _level, _progressBar).Spaced(14);
        return _infoPanel;
    }

    /// <summary>
    /// Keeps only what has to change later. Damage and range have no field for the whole slot, and
    /// a discarded icon or caption stays as it is set here.
    /// </summary>
    private Element Parameters()
    {
        (var damage, _damageIcon, _damage, _damageCaption) = Slot("Damage", AttackIcon, "UI/Stat/Damage");
        (_timeStat, _timeIcon, _time, _timeCaption) = Slot("Time", FireRateIcon, "UI/Stat/ShotsPerSecond");
        (var range, _rangeIcon, _range, _rangeCaption) = Slot("Range", RangeIcon, "UI/Stat/Range");
        (_towerPricePanel, _, _usePrice, _priceCaption) = Slot("UsePrice", "Coin", "UI/Stat/Cost");
        (_magicPricePanel, _, _cooldown, _) = Slot("Cooldown", DurationIcon, "UI/Stat/Cooldown");
        (_creepPricePanel, _armourIcon, _armour, _) = Slot("Armour", "Shield", "UI/Stat/Armour");
        (_upgradePanel, _, _upgradeCount, _) = Slot("Upgrades", "Up", "UI/Stat/Upgrades");
        (_usePanel, _, _useCount, _) = Slot("Uses", "Play", "UI/Stat/Uses");
        var first = Kit.Row(damage, _timeStat, range).Spaced(12);
        // The stats that depend on the kind of card share this second row, so hiding them leaves
        // damage, time and range where they are.
        var second = Kit.Row(_towerPricePanel, _magicPricePanel, _creepPricePanel, _upgradePanel, _usePanel).Spaced(12);
        _parametersPanel = Kit.Column(first, second).Spaced(6);
        return _parametersPanel;
    }

    /// <summary>A value on its pill with the word for what it is under it, so that no icon has to be guessed.</summary>
    private static (Element Slot, Image Icon, Label Value, Label Caption) Slot(string name, string icon, string captionKey)
    {
        var image = new Image(GameArt.Icons[icon]) { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(30, 30);
        var value = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        // The element names derive from one word: "Damage" gives the value "Damage", the pill
        // "DamageSlot", the caption "DamageCaption" and the whole stat "DamageStat".
        value.Name = name;
        var pill = new Image(Theme.PricePill) { Padding = new Insets(10, 4, 16, 4), Name = name + "Slot" }.Holding(Kit.Row(image, value).Spaced(8));
        var caption = Kit.Caption(captionKey);
        caption.Name = name + "Caption";
        var slot = Kit.Column(pill, caption).Spaced(0);
        slot.Name = name + "Stat";
        return (slot, image, value, caption);
    }
}
