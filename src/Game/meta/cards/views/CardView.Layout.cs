/*
 * Builds the element tree of a card tile and keeps hold of its parts for the code that fills them.
 * Create makes the view, Build assembles the tree under one button, and only then is the view
 * attached to it. Each Build method creates one part, stores it in fields and returns it for Build
 * to place. Most optional parts start inactive and must be switched on when a card needs them.
 * Scaled wraps a finished tile for smaller rows. The sprites are static and shared between tiles.
 */
namespace RirazOvuviru;

public partial class CardView
{
    public static readonly Vector2 Size = Kit.CardSize;

    /// <summary>The evolution levels that the tables know.</summary>
    public const int MaxStars = 4;

    /// <summary>The words for a drop chance, from the rarest to the sure.</summary>
    public static readonly UIProbabilityData Chances = new(
        new ProbabilityState("VeryRare", Color.Hex(0xFF7A66)),
        new ProbabilityState("Rare", Color.Hex(0xF2C14E)),
        new ProbabilityState("Possible", Color.Hex(0xB9C6E4)),
        new ProbabilityState("Likely", Color.Hex(0x9BE07A)),
        new ProbabilityState("Certain", Color.Hex(0x7DDA58)));

    /// <summary>
    /// One background per rarity, in the order of the enum's values, with the _Count marker left
    /// out. Indexing by (int)rarity therefore holds only while those values run from 0 without
    /// gaps; the borders below follow the same order.
    /// </summary>
    private static readonly Sprite[] BackgroundSprites = [.. Enum.GetValues<Rarity>().Where(rarity => rarity != Rarity._Count)
        .Select(rarity => (Sprite)new Box(Theme.RarityColor(rarity).Darker(0.45f), Theme.Inset) { Radius = 10 })];

    private static readonly Sprite[] BorderSprites = [.. Enum.GetValues<Rarity>().Where(rarity => rarity != Rarity._Count).Select(Theme.CardFrame)];

    /// <summary>
    /// One instance serves all tiles. To restyle a single tile, give its image another sprite
    /// rather than altering a shared box.
    /// </summary>
    private static readonly Box ProgressFill = Theme.BarFill(Tone.Confirm);
    private static readonly Box FullProgressFill = Theme.BarFill(Tone.Gold);
    private static readonly Box Pill = new(Color.Hex(0x1B2747, 0.92f), Color.Hex(0x101830, 0.92f)) { Radius = 100, BorderWidth = 2, BorderTop = Theme.GoldDeep };
    private static readonly Box BuffPill = new(Theme.ConfirmTop, Theme.ConfirmBottom) { Radius = 100, BorderWidth = 2, BorderTop = Color.White };
    private static readonly Box SelectRing = new(Color.Clear) { Radius = 16, BorderWidth = 5, BorderTop = Theme.Gold, BorderBottom = Theme.Gold };
    private static readonly Box NameBand = new(Color.Hex(0x0A1126, 0.7f), Color.Hex(0x0A1126, 0.9f)) { Radius = 8 };

    /// <summary>
    /// These fields are filled by Build, so a view made with its constructor alone has none of its
    /// parts. Use Create, also for derived kinds.
    /// </summary>
    private Button _button = null!;
    private Button? _infoButton;
    private Image? _background;
    private Image? _border;
    private Element _selectmark = null!;
    private Image _icon = null!;
    private Image _iconType = null!;
    private Label? _name;
    private Element? _nameBand;
    private CardUiEffect _cardUiEffect = null!;
    private Element? _amountPanel;
    private Label? _amountText;
    private Element? _levelPanel;
    private Label _levelText = null!;
    private Element? _progressPanel;
    private Slider _progressSlider = null!;
    private Label _progressText = null!;
    private Image _progressImage = null!;
    private Image _upgradeMark = null!;
    private UpgradePulse _upgradeAnimator = null!;
    private Element? _evolvPanel;
    private Element[] _stars = [];
    private Element? _inDeckMark;
    private Element? _useCountPanel;
    private Label _useCountText = null!;
    private ProbabilityView? _chancesLabel;
    private Label? _chancesText;
    private Element? _buffContainer;
    private Label _buffLabel = null!;

    /// <summary>The strip across the top that a loot box's tile colours by rarity.</summary>
    protected Image? _header;

    protected Label? NameLabel => _name;

    /// <summary>
    /// The accessors from here on hand out the live elements, so a change made through them shows
    /// on the tile.
    /// </summary>
    public Button Button => _button;

    public Label? AmountText => _amountText;

    public Element? AmountPanel => _amountPanel;

    public Label LevelText => _levelText;

    public Element? LevelPanel => _levelPanel;

    public Element? ProgressPanel => _progressPanel;

    public Slider ProgressSlider => _progressSlider;

    public Label ProgressText => _progressText;

    public Image UpgradeMark => _upgradeMark;

    public bool UpgradeMarkPulses => _upgradeAnimator.Enabled;

    public Element? EvolutionPanel => _evolvPanel;

    public IReadOnlyList<Element> Stars => _stars;

    public Element? InDeckMark => _inDeckMark;

    public Element? UseCountPanel => _useCountPanel;

    public Label UseCountText => _useCountText;

    public Element SelectMark => _selectmark;

    public Button? InfoButton => _infoButton;

    public Image Icon => _icon;

    public Image TypeBadge => _iconType;

    public Image? Border => _border;

    public Label? ChancesText => _chancesText;

    public Element? BuffContainer => _buffContainer;

    public Label BuffLabel => _buffLabel;

    public Label? Name => _name;

    /// <summary>A tile in the standard size; a list scales it to its cells.</summary>
    public static CardView Create(bool showFx = false) => Create(() => new CardView { ShowsFx = showFx });

    /// <summary>
    /// The tile drawn smaller in a holder of its drawn size, for rows where the standard card would not fit; the holder
    /// carries the tile's name so that a row's holders can be told apart.
    /// </summary>
    public Element Scaled(float scale)
    {
        // The tile's own scale belongs to its press feel, so the shrinking is done by a frame around it.
        var tile = RectTransform.At(Anchor.Center);
        // Its words grow as the tile shrinks, so that none is drawn smaller than the game allows.
        var smallest = Theme.SmallSize / scale;
        // This changes the tile's own labels for good and moves the tile into a new parent, so it
        // suits a tile that will stay small. The scale must be above zero because it divides the
        // font size.
        foreach (var label in tile.Tree().OfType<Label>())
        {
            // Sizes are only ever raised. At scale 0.5 the floor is twice SmallSize, which is
            // drawn at SmallSize again once halved; a label already above the floor keeps its
            // size.
            label.FontSize = MathF.Max(label.FontSize, smallest);
            label.MinFontSize = MathF.Max(label.MinFontSize, smallest);
        }

        // The scaler keeps the full Size and only its drawing shrinks, so the holder returned
        // below is given the drawn size explicitly: at 0.5, half of Size each way. A row then
        // spaces the tiles by what is seen.
        var scaler = new Element("Scaler") { Pivot = Anchor.Center }.Sized(Size.X, Size.Y).At(Anchor.Center).Holding(tile);
        scaler.LocalScale = new Vector3(scale, scale, 1);
        return new Element(tile.Name).Sized(Size.X * scale, Size.Y * scale).Holding(scaler);
    }

    /// <summary>Builds a tile for a view of a derived kind.</summary>
    public static T Create<T>(Func<T> make) where T : CardView
    {
        // The parts are built before the view joins the button, so the view's fields are already
        // set when it becomes a component.
        var view = make();
        var root = new Button { Name = "CardView" }.Sized(Size.X, Size.Y);
        view.Build(root);
        root.AddComponent(view);
        return view;
    }

    private void Build(Button root)
    {
        _button = root;
        root.Pressed += OnPointerDown;
        root.Clicked += OnClick;
        root.AddComponent(new ButtonFeel());

        // The first rarity's border and background stand in until others are assigned. The border
        // fills the tile and the background leaves 6 units free, so the border shows as a rim; it
        // has to come before the background in the face.
        _border = new Image(BorderSprites[0]) { IgnoresInput = true, Name = "Border" }.Fill();
        _background = new Image(BackgroundSprites[0]) { IgnoresInput = true, Name = "Background" }.Fill().Margined(6);
        _icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Art" }.Fill();
        _icon.Margin = ArtMargin;
        _iconType = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "GemType" }.Sized(34, 34).At(Anchor.BottomRight, -8, -8);
        _iconType.Active = false;
        // The face gathers what turns grey: border, background, art, stars and gem badge. The
        // effect targets this element alone, so a part that must keep its colour, such as the
        // level or the in-deck mark, belongs on the root instead.
        var face = new Element("Face") { IgnoresInput = true }.Fill().Holding(_border, _background, _icon, BuildStars(), _iconType);
        _cardUiEffect = root.AddComponent(new CardUiEffect(face));

        // The face goes in first so that the bands and badges lie over the art. The selection ring
        // and the info button are added after these.
        root.Holding(face, BuildName(), BuildProgress(), BuildLevel(), BuildAmount(), BuildUseCount(), BuildInDeck(), BuildBuff(), BuildChances(), BuildHeader());
        // The negative margin lets the ring reach 5 units outside the tile, which is also its
        // border width, so it surrounds the card instead of covering its edge.
        _selectmark = new Image(SelectRing) { IgnoresInput = true, Name = "SelectMark" }.Fill().Margined(-5);
        _selectmark.Active = false;
        root.AddChild(_selectmark);
        // Unlike the decorations, this button takes input, so it has its own action apart from the
        // tile's click.
        _infoButton = Kit.IconButton("Info", RaiseInfoClickEvent, Tone.Neutral, 40).Straddling(Anchor.BottomRight, -4, -4);
        _infoButton.Active = false;
        root.AddChild(_infoButton);
    }

    private Element BuildStars()
    {
        // The full set of stars is built once, named "Star0" to "Star3", so a change of evolution
        // only needs to alter existing elements. Raising MaxStars adds elements here without any
        // other change to the layout code.
        _stars = [.. Enumerable.Range(0, MaxStars).Select(i =>
        {
            var star = Kit.Icon("Star", 20);
            star.Name = "Star" + i;
            star.IgnoresInput = true;
            return (Element)star;
        })];
        _evolvPanel = Kit.Row(_stars).Spaced(2).At(Anchor.Bottom, 0, -32);
        _evolvPanel.IgnoresInput = true;
        _evolvPanel.Name = "Stars";
        return _evolvPanel;
    }

    private Element BuildName()
    {
        _name = Kit.Text("", Theme.SmallSize, FontWeight.Heavy).Fill();
        _name.Name = "Name";
        _name.Wraps = true;
        // The band is 44 high and starts 28 above the tile's bottom, so it ends at 72, the bottom
        // inset of ArtMarginOverName. Change these together or the art will run under the name.
        _nameBand = new Image(NameBand) { IgnoresInput = true, Name = "NameBand", Padding = new Insets(4, 2) }
            .Sized(Size.X - 12, 44).At(Anchor.Bottom, 0, -28).Holding(_name);
        _nameBand.Active = false;
        return _nameBand;
    }

    private Element BuildProgress()
    {
        _progressImage = new Image(ProgressFill) { IgnoresInput = true }.Fill();
        _progressImage.Margin = 3;
        // The slider is for display only: it catches no input, so a press on the bar still belongs
        // to the tile's button.
        _progressSlider = new Slider { Sprite = Theme.BarTrack, FillImage = _progressImage, CatchesInput = false, IgnoresInput = true, Name = "Progress" }
            .Sized(Size.X - 40, 20).At(Anchor.Left, 0, 0);
        _progressSlider.Holding(_progressImage);
        _progressText = Kit.Text("", Theme.SmallSize, FontWeight.Bold).Fill();
        _progressSlider.AddChild(_progressText);
        _upgradeMark = Kit.Icon("Up", 30);
        _upgradeMark.Tint = Theme.ConfirmTop;
        _upgradeMark.IgnoresInput = true;
        _upgradeMark.At(Anchor.Right, 0, 0);
        _upgradeAnimator = _upgradeMark.AddComponent(new UpgradePulse());
        // The pulse starts at rest and its Enabled flag is what UpgradeMarkPulses reports; the
        // mark can thus be shown without beating.
        _upgradeAnimator.Enabled = false;
        // The panel is 24 units wider than the slider, while the mark at its right end is 30, so
        // the mark overlaps the end of the bar by about 6.
        _progressPanel = new Element("ProgressPanel") { IgnoresInput = true }.Sized(Size.X - 16, 30).At(Anchor.Bottom, 0, -4)
            .Holding(_progressSlider, _upgradeMark);
        _progressPanel.Active = false;
        return _progressPanel;
    }

    private Element BuildLevel()
    {
        _levelText = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy);
        // Inside the tile's corner: astride the edge it would lie over the check mark of the tile beside it, and under a
        // selected tile's frame.
        _levelPanel = new Image(Pill) { IgnoresInput = true, Name = "Level", Padding = new Insets(10, 2, 10, 3) }.Holding(_levelText)
            .At(Anchor.TopLeft, 10, 10).Floating();
        _levelPanel.Active = false;
        return _levelPanel;
    }

    private Element BuildAmount()
    {
        _amountText = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        _amountText.Color = Color.White;
        _amountPanel = new KitBadge { Sprite = Theme.BadgeDot, Padding = new Insets(9, 2), Name = "Amount", IgnoresInput = true }
            .Holding(_amountText).At(Anchor.TopRight, 4, 12).Floating();
        _amountPanel.Active = false;
        return _amountPanel;
    }

    private Element BuildUseCount()
    {
        _useCountText = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy);
        var icon = Kit.Icon("Play", 18);
        icon.IgnoresInput = true;
        _useCountPanel = new Image(Pill) { IgnoresInput = true, Name = "UseCount", Padding = new Insets(6, 2, 10, 3) }
            .Holding(Kit.Row(icon, _useCountText).Spaced(3)).At(Anchor.BottomLeft, 8, -30);
        _useCountPanel.Active = false;
        return _useCountPanel;
    }

    private Element BuildInDeck()
    {
        var check = Kit.Icon("Check", 26);
        check.IgnoresInput = true;
        // It shares the top right corner with the amount badge and is added to the root after it.
        _inDeckMark = new Image(new Box(Theme.ConfirmTop, Theme.ConfirmBottom) { Radius = 100, BorderWidth = 2.5f, BorderTop = Color.White })
        { IgnoresInput = true, Name = "InDeck", Padding = 4 }.Holding(check).Straddling(Anchor.TopRight, -14, 14);
        _inDeckMark.Active = false;
        return _inDeckMark;
    }

    private Element BuildBuff()
    {
        _buffLabel = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy);
        _buffContainer = new Image(BuffPill) { IgnoresInput = true, Name = "Buff", Padding = new Insets(10, 2, 10, 3) }.Holding(_buffLabel)
            .Straddling(Anchor.Top, 0, -2);
        return _buffContainer;
    }

    /// <summary>
    /// The art's insets for a plain tile, one with a chance band and one with a name band. The
    /// bottom inset grows from 30 to 54 to 72 to clear the band, and the sides grow with it.
    /// </summary>
    private static readonly Insets ArtMargin = new(10, 12, 10, 30);
    private static readonly Insets ArtMarginOverChance = new(16, 10, 16, 54);
    private static readonly Insets ArtMarginOverName = new(20, 10, 20, 72);

    private Image BuildChances()
    {
        var label = _chancesText = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy);
        // A narrow rim, so that the longest chance ("Very rare") still fits a small tile whose text is enlarged to stay readable.
        var band = new Image(NameBand) { IgnoresInput = true, Name = "Chance", Padding = new Insets(5, 2) }.Holding(label).At(Anchor.Bottom, 0, -30);
        // The probability view writes into the same label that ChancesText exposes, so text set
        // there directly and text set by the view replace each other.
        _chancesLabel = band.AddComponent(new ProbabilityView(Chances, label));
        band.Active = false;
        return band;
    }

    private Image BuildHeader()
    {
        // Left without a sprite and inactive; a derived tile has to supply the look and switch it
        // on. It is null until Build has run, so a derived constructor cannot use it.
        _header = new Image { IgnoresInput = true, Name = "Header" }.Sized(Size.X - 20, 10).At(Anchor.Top, 0, 8);
        _header.Active = false;
        return _header;
    }
}
