/*
 * Builds the deck-choosing page: a header with the level and its enemies, a row with the deck
 * tabs, the hint and the start button, and below it the pages. PageOf makes each page with its
 * tab, and a tab's change goes to OnTabValueChanged, which shows or hides the matching root.
 * Layout assigns the fields that OnShow and its helpers fill, so it must run first. The enemy
 * overlay joins the root last so that it lies over the page.
 */
namespace RirazOvuviru;

public sealed partial class GameStartWindow : ITemplate
{
    private Label _levelName = null!;
    private Label _levelDifficulty = null!;
    private StackLayout _enemyCardsCollection = null!;
    private EnemyCardsCollectionController _enemyViews = null!;
    private Image _moreEnemies = null!;
    private Element _enemyInfo = null!;
    /// <summary>
    /// Empty until Layout runs. OnTabValueChanged finds a page by its tab and FixCardInDeck by its
    /// deck type.
    /// </summary>
    private Page[] _pages = [];
    private Label _swapHint = null!;

    public Element Layout()
    {
        _levelName = Kit.Heading();
        _levelName.Name = "LevelName";
        _levelDifficulty = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _levelDifficulty.Name = "Difficulty";
        _enemyCardsCollection = Kit.Row().Spaced(10);
        _enemyCardsCollection.Name = "Enemies";
        _enemyViews = _enemyCardsCollection.AddComponent(new EnemyCardsCollectionController(_enemyCardsCollection) { DefaultSelect = false });
        _enemyViews.OnEnemyIconClicked += (enemy, _) => ShowEnemyInfo(enemy);
        // Past what the row can hold, the rest are counted on a last badge, so the row always stays on screen.
        _moreEnemies = Kit.Badge("");
        // ShowEnemies turns the badge on past twelve kinds: 15 kinds give 11 icons and "+4".
        _moreEnemies.Active = false;
        var enemies = Kit.Row(Kit.Caption("UI/Battle/Enemies"), _enemyCardsCollection, _moreEnemies).Spaced(14);
        // A lesson rings the caption and the creeps together, and points at the creeps.
        enemies.AddComponent(new UIGraphicElement("EnemyPanel") { ArrowPoint = _enemyCardsCollection });
        var tabs = new ToggleGroup();
        _pages = [PageOf("Towers", DeckType.Towers, tabs, "Sword"), PageOf("Magic", DeckType.Magic, tabs, "Lightbulb")];
        // Index 1 is the magic page by the order of the array above, so reordering the pages would
        // move this key to another tab.
        _pages[1].Tab.AddComponent(new UIGraphicElement("MagicButton"));
        var start = Kit.Button("UI/Battle/Start", OnStartClick, Tone.Confirm, "Play").HotKey(Key.Enter);
        start.AddComponent(new UIGraphicElement("StartButton"));
        var level = Kit.Row(_levelName, Kit.Icon("Skull", 30), Kit.Caption(LevelBriefingWindow.CreepLevelText), _levelDifficulty).Spaced(10);
        level.AddComponent(new KeptClearOfLessons());
        _swapHint = Kit.Caption();
        _swapHint.Name = "SwapHint";
        _swapHint.IgnoresInput = true;
        _swapHint.AddComponent(new KeptClearOfLessons());
        // The hint sits in a growing spacer between the tabs and the start button, so showing or
        // hiding it does not shift either.
        var body = Kit.Column(
            Kit.Well(Kit.Row(level, enemies).Spaced(24).Wide()).Wide(),
            Kit.Row([.. _pages.Select(page => (Element)page.Tab), new Element().Growing().Holding(_swapHint.At(Anchor.Center)), start]).Spaced(8).Wide(),
            new Element("Pages").Wide().Sized(null, 420).Holding([.. _pages.Select(page => page.Root)])).Spaced(12).Wide();
        // Hidden until ShowEnemyInfo, which adds the card view on first use. The dim layer is
        // added here, before that view, so the card is drawn above it and a click beside the card
        // closes the overlay.
        _enemyInfo = new Element("EnemyInfo").Fill().Hidden();
        var dim = new Image(Theme.Dim).Fill().Catching();
        dim.PointerClick = _ => CloseEnemyInfo();
        _enemyInfo.AddChild(dim);
        var root = Kit.Page("UI/Battle/ChooseDeck", OnCloseClick, body);
        root.AddChild(_enemyInfo);
        return root;
    }

    /// <summary>
    /// The category ends the tab's text key, names the root and is what OnShow compares with the
    /// context's category, so "Towers" must stay equal to TowersCategory.
    /// </summary>
    private Page PageOf(string category, DeckType deckType, ToggleGroup tabs, string icon)
    {
        // Declared ahead of its value because the callback passes the toggle itself; the lambda
        // reads the variable when it runs, so a change raised inside Kit.Tab would still see null.
        Toggle tab = null!;
        tab = Kit.Tab("UI/Battle/" + category, tabs, _ => OnTabValueChanged(tab), icon);
        var deck = Kit.Row().Spaced(12);
        deck.Name = "Deck";
        // The deck and the cards to pick from are what the deck's lessons talk about: their words keep off each card.
        deck.AddComponent(new KeptClearOfLessons(eachChild: true));
        // FillCollection adds the owned cards here, eight to a row, and the scroll view around the
        // grid gives access to further rows.
        var collection = new GridLayout { Columns = 8, CellSize = Kit.CardSize, Spacing = new Vector2(12, 12), Name = "Collection", Padding = new Insets(16, 16, 16, 4) }.Wide();
        collection.AddComponent(new KeptClearOfLessons(eachChild: true));
        var scroll = new ScrollView(collection) { Name = "CollectionScroll", Height = 204 }.Wide();
        scroll.Margin = new Insets(0, 8, 0, 0);
        var root = Kit.Column(deck, scroll).Spaced(14).Wide();
        root.Name = category;
        // The page starts without slots; UpdateDeck creates them on first use, when the deck's
        // size is read.
        return new Page(category, tab, deckType, deck, collection, root);
    }
}
