/*
 * Builds the collection window's element tree and fills the fields that the rest of the class
 * works with. Layout makes four pages whose tabs share one toggle group, stacks their containers
 * in one area on the left, and puts the card or gem details with the row of action buttons to the
 * right. Page containers and action buttons start hidden, and other code shows those that suit the
 * chosen tab and card. The fields hold null until Layout has run, so nothing may read them
 * earlier.
 */
namespace RirazOvuviru;

public sealed partial class CollectionWindow : ITemplate
{
    /// <summary>The card panel is drawn a little smaller than in its own window, so that the list fits beside it.</summary>
    private const float InfoScale = 0.935f;
    private static readonly Vector2 InfoSize = new(980, 470);
    private const float ListWidth = 300;

    private Page[] _pages = [];
    /// <summary>
    /// Switched off together with _buttonsGO while the upgrade panel is asking, and on again when
    /// it is done.
    /// </summary>
    private Element _collectionGO = null!;
    private Element _buttonsGO = null!;
    private Element _cardInfoPivot = null!;
    /// <summary>
    /// Empty until an upgrade is asked about; NewPanel then hangs the confirmation panel here.
    /// </summary>
    private Element _upgradeConfirmPanelPivot = null!;
    private CardListController _towerList = null!;
    private CardListController _magicList = null!;
    private CardListController _inventoryList = null!;
    private Element _storageEmpty = null!;
    private Button _levelUpButton = null!;
    private Button _nextLevelButton = null!;
    private PriceView _levelUpPrice_1 = null!;
    private PriceView _levelUpPrice_2 = null!;
    private Element _maxLevelLabel = null!;
    private Button _evolveButton = null!;
    private PriceView _evolvePrice = null!;
    private PriceView _evolveEssence = null!;
    private Button _fuseButton = null!;
    private Button _useButton = null!;
    private PriceView _fuseDust = null!;
    private Element _fuseNotificationImage = null!;
    private Button _assembleButton = null!;
    private PriceView _assemblePrice = null!;
    private Button _gemsButton = null!;
    private Label _gemsCountLabel = null!;
    private Element _gemsCountBackground = null!;
    private Button _gemForgeButton = null!;
    private PriceView _gemForgePrice = null!;
    private GemCollectionViewLogic _gemCollection = null!;
    private Element _gemInfoPivot = null!;

    public Button LevelUpButton => _levelUpButton;

    public Button EvolveButton => _evolveButton;

    public Button FuseButton => _fuseButton;

    public Button AssembleButton => _assembleButton;

    public Button UseButton => _useButton;

    public Element MaxLevelLabel => _maxLevelLabel;

    public Element FuseNotice => _fuseNotificationImage;

    public PriceView LevelUpPrice1 => _levelUpPrice_1;

    public PriceView LevelUpPrice2 => _levelUpPrice_2;

    public Button GemsButton => _gemsButton;

    public Label GemsCountLabel => _gemsCountLabel;

    public Button GemForgeButton => _gemForgeButton;

    public GemCollectionViewLogic GemCollection => _gemCollection;

    public Element ListPart => _collectionGO;

    public Element ButtonsPart => _buttonsGO;

    public Element Layout()
    {
        var tabs = new ToggleGroup();
        var towers = CardPage(TowersCategory, "Sword", tabs, out _towerList);
        var magic = CardPage(MagicCategory, "Sparkle", tabs, out _magicList);
        var storage = StoragePage(tabs);
        var gems = GemPage(tabs);
        // One order serves both the tabs and the containers, so a page added here gets its tab and
        // its place in the area together.
        _pages = [towers, magic, storage, gems];
        // The containers lie on top of each other, which works because NewPage and GemPage leave
        // each one inactive until its tab is chosen.
        var pagesArea = new Element("Pages").Holding([.. _pages.Select(page => page.Container)]);
        var tabsRow = Kit.Row([.. _pages.Select(page => (Element)page.Tab)]).Spaced(8);
        _collectionGO = pagesArea.Fill();
        var listColumn = new Element("List").Sized(ListWidth, null).Tall().Holding(_collectionGO);

        // The pivot keeps the panel's full size and is only drawn smaller, so the element around
        // it takes the scaled size, 980 * 0.935 = 916.3 by 470 * 0.935 = 439.45. The top-left
        // pivot makes the panel shrink towards the corner it is anchored to; another pivot would
        // shift it inside its frame.
        _cardInfoPivot = new Element("CardInfoPivot") { Pivot = Anchor.TopLeft }.Sized(InfoSize.X, InfoSize.Y).At(Anchor.TopLeft);
        _cardInfoPivot.LocalScale = new Vector3(InfoScale, InfoScale, 1);
        var info = new Element("CardInfo").Sized(InfoSize.X * InfoScale, InfoSize.Y * InfoScale).Holding(_cardInfoPivot);
        info.AddComponent(new UIGraphicElement("CollectionCardInfo"));
        // Starts from the same corner as the card panel, so details shown in both at once would
        // overlap.
        _gemInfoPivot = new Element("GemInfoPivot").Sized(GemUpgradeInfoView.Width, null).At(Anchor.TopLeft);
        info.AddChild(_gemInfoPivot);
        // The order here is the order on screen. Each builder returns its button inactive, so a
        // new one also has to be switched on by the code that knows the current card.
        _buttonsGO = Kit.Row(BuildGems(), BuildLevelUp(), BuildNextLevel(), BuildEvolve(), BuildFuse(), BuildAssemble(), BuildUse(), BuildGemForge()).Spaced(16);
        _buttonsGO.Name = "Actions";
        var right = Kit.Column(info, _buttonsGO).Spaced(12);

        // The panel stands over the card's numbers, which it shows before and after, and leaves the art in view.
        _upgradeConfirmPanelPivot = new Element("ConfirmPivot").Sized(UpgradeConfirmationPanel.Width, null).Tall().At(Anchor.Right, -10, 0);
        var body = new Element("Body").Fill().Holding(
            Kit.Column(tabsRow, Kit.Row(listColumn, right).Spaced(12).Wide().Growing()).Spaced(10).Fill(),
            _upgradeConfirmPanelPivot);
        return Kit.Page("Collection/Title", OnCloseClick, body);
    }

    /// <summary>
    /// A page with two grids, the player's own cards above those not yet found, both served by one
    /// controller that sits on the scroll view as a component. The heading between them starts
    /// hidden and is kept on the page, so that it can be shown once there is something under it.
    /// </summary>
    private Page CardPage(string category, string icon, ToggleGroup tabs, out CardListController list)
    {
        var owned = Grid("Owned");
        // The cards a lesson of the collection speaks of are the player's own.
        owned.AddComponent(new KeptClearOfLessons(eachChild: true));
        var others = Grid("NotOwned");
        var heading = Kit.Caption("Collection/NotFound");
        var column = Kit.Column(owned, heading, others).Spaced(12).Wide();
        var scroll = ScrollHints.Attach(new ScrollView(column) { Name = category }).Fill();
        list = new CardListController(owned, () => CardView.Create(), CardView.Mode.InCollection, owned, others);
        scroll.AddComponent(list);
        heading.Active = false;
        var page = NewPage(category, icon, tabs, scroll, list);
        page.Heading = heading;
        return page;
    }

    /// <summary>
    /// Storage has no part for cards not yet found, so one grid serves as the controller's only
    /// target, and a caption, hidden at first, stands ready for an empty storage.
    /// </summary>
    private Page StoragePage(ToggleGroup tabs)
    {
        var grid = Grid("Storage");
        _storageEmpty = Kit.Caption("Collection/Empty");
        _storageEmpty.Active = false;
        var scroll = ScrollHints.Attach(new ScrollView(Kit.Column(grid, _storageEmpty).Wide()) { Name = StorageCategory }).Fill();
        _inventoryList = new CardListController(grid, () => CardView.Create(), CardView.Mode.InCollection, grid);
        scroll.AddComponent(_inventoryList);
        return NewPage(StorageCategory, "Chest", tabs, scroll, _inventoryList);
    }

    /// <summary>
    /// Gems are listed by their own view logic and not by a CardListController, so this page builds
    /// its tab itself and has null for its list; code that walks _pages must allow for that.
    /// </summary>
    private Page GemPage(ToggleGroup tabs)
    {
        var scroll = GemCollectionViewLogic.Create(2, out _gemCollection);
        scroll.Name = GemsCategory;
        // Declared before it is made because its own callback hands it on. The lambda reads the
        // variable when it runs, so it gets the finished tab, but a callback raised during Kit.Tab
        // itself would still pass null.
        Toggle tab = null!;
        tab = Kit.Tab("UI/Label/Gems", tabs, _ => OnTabValueChanged(tab), "Gem");
        tab.Padding = new Insets(14, 0, 14, 4);
        scroll.Active = false;
        return new Page(GemsCategory, tab, scroll, null);
    }

    /// <summary>
    /// The category does double duty as the page's identity and as the end of its caption key, so
    /// "Collection/" plus each category needs a localized text.
    /// </summary>
    private Page NewPage(string category, string icon, ToggleGroup tabs, Element container, CardListController list)
    {
        Toggle tab = null!;
        tab = Kit.Tab("Collection/" + category, tabs, _ => OnTabValueChanged(tab), icon);
        tab.Padding = new Insets(14, 0, 14, 4);
        // The library's badge says something new waits; the tab's own says on which page.
        if (TabBadge(category) is var badge and not NotificationHolderTag.None)
            tab.AddChild(NotificationWidget.Build(badge).Straddling(Anchor.TopRight, -8, 6));
        container.Active = false;
        return new Page(category, tab, container, list);
    }

    /// <summary>
    /// A category without a badge gives None, on which NewPage adds no widget; a new page that
    /// should announce news needs its own case here.
    /// </summary>
    private static NotificationHolderTag TabBadge(string category) => category switch
    {
        TowersCategory => NotificationHolderTag.CollectionTowersTab,
        MagicCategory => NotificationHolderTag.CollectionMagicTab,
        StorageCategory => NotificationHolderTag.CollectionItemTab,
        _ => NotificationHolderTag.None,
    };

    /// <summary>
    /// Two cells of CardView.Size, the gap between them and the side padding have to fit into
    /// ListWidth, so a change to one of these touches the others.
    /// </summary>
    private static GridLayout Grid(string name) =>
        new GridLayout { Columns = 2, CellSize = CardView.Size, Spacing = new Vector2(6, 14), Name = name, Padding = new Insets(14, 14, 14, 8) }.Wide();

    private Button BuildLevelUp()
    {
        // The click itself does nothing: StartLevelUp and CompleteLevelUp work from the press and
        // the release, which is how a tap is told from a hold.
        _levelUpButton = Kit.Button("UI/Button/LevelUp", () => { }, Tone.Confirm, "Up");
        _levelUpButton.Name = "LevelUp";
        var prices = Kit.Row(UpgradeConfirmationPanel.PricePill(out _levelUpPrice_1), UpgradeConfirmationPanel.PricePill(out _levelUpPrice_2)).Spaced(6);
        _maxLevelLabel = Kit.Text("Collection/MaxLevel", Theme.SmallSize + 2, FontWeight.Bold);
        // Prices and the level cap's text go beside the caption, inside the button. The lookup
        // relies on Kit.Button naming its caption "Label"; under another name it would fail here
        // with a null reference.
        _levelUpButton.Find("Label")!.Parent!.Holding(prices, _maxLevelLabel);
        _levelUpButton.Active = false;
        return _levelUpButton;
    }

    // What the next level brings, for a card that is still collecting its shards as much as for one that is ready.
    private Button BuildNextLevel()
    {
        _nextLevelButton = Kit.IconButton("Info", ShowNextLevel, Tone.Neutral, 52);
        _nextLevelButton.Name = "NextLevel";
        _nextLevelButton.Active = false;
        return _nextLevelButton;
    }

    private Button BuildEvolve()
    {
        // Unlike level up and fuse, evolving has no hold, so a plain click starts it, and Evolve
        // itself checks the card and both prices.
        _evolveButton = Kit.Button("UI/Button/Evolve", Evolve, Tone.Gold, "Star");
        _evolveButton.Name = "Evolve";
        _evolveButton.AddComponent(new UIGraphicElement("EvolveButton"));
        _evolveButton.Find("Label")!.Parent!.Holding(UpgradeConfirmationPanel.PricePill(out _evolvePrice), UpgradeConfirmationPanel.PricePill(out _evolveEssence));
        _evolveButton.Active = false;
        return _evolveButton;
    }

    private Button BuildFuse()
    {
        // The click is left empty because CompleteFuse already fuses once when a short press ends;
        // a handler here would fuse a second time on the same tap.
        _fuseButton = Kit.Button("UI/Button/Fuse", () => { }, Tone.Neutral, "Sparkle");
        _fuseButton.Name = "Fuse";
        _fuseButton.Find("Label")!.Parent!.AddChild(UpgradeConfirmationPanel.PricePill(out _fuseDust));
        _fuseNotificationImage = Kit.Badge("!").Straddling(Anchor.TopRight, -6, 6);
        // As a child of the button the notice disappears with it, and needs switching only while
        // the button is shown.
        _fuseButton.AddChild(_fuseNotificationImage);
        _fuseButton.Active = false;
        return _fuseButton;
    }

    private Button BuildGems()
    {
        _gemsButton = Kit.Button("UI/Label/Gems", GotoForge, Tone.Neutral, "Gem");
        _gemsButton.Name = "Gems";
        _gemsButton.AddComponent(new UIGraphicElement("GemsButton"));
        _gemsCountBackground = Kit.Badge("").Straddling(Anchor.TopRight, -6, 6);
        // The badge makes its own label, so it is searched out by type; the count can then be
        // written without rebuilding the badge.
        _gemsCountLabel = _gemsCountBackground.Tree().OfType<Label>().First();
        _gemsCountLabel.Name = "GemsCount";
        _gemsButton.AddChild(_gemsCountBackground);
        _gemsButton.Active = false;
        return _gemsButton;
    }

    private Button BuildGemForge()
    {
        _gemForgeButton = Kit.Button("Collection/GemForge", GoToGemFuse, Tone.Confirm, "Up");
        _gemForgeButton.Name = "GemForge";
        _gemForgeButton.Find("Label")!.Parent!.AddChild(UpgradeConfirmationPanel.PricePill(out _gemForgePrice));
        _gemForgeButton.Active = false;
        return _gemForgeButton;
    }

    private Button BuildUse()
    {
        _useButton = Kit.Button("UI/Button/Use", Use, Tone.Confirm, "Sparkle");
        _useButton.Name = "Use";
        _useButton.Active = false;
        return _useButton;
    }

    private Button BuildAssemble()
    {
        _assembleButton = Kit.Button("UI/Button/Assemble", Assemble, Tone.Confirm, "Check");
        _assembleButton.Name = "Assemble";
        _assembleButton.Find("Label")!.Parent!.AddChild(UpgradeConfirmationPanel.PricePill(out _assemblePrice));
        _assembleButton.Active = false;
        return _assembleButton;
    }
}
