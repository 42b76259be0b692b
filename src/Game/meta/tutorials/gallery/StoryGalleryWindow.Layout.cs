/*
 * Builds the gallery's element tree: a row of two tabs above a body that holds both pages, story
 * scenes on one, and cards beside an info panel on the other. Layout works from the inside out,
 * since the info view takes finished buttons and the card list takes finished grids. It fills the
 * fields as it goes, so until it has run they are null and the page array is empty. Each tab hands
 * its own Page record to OnTabValueChanged.
 */
namespace RirazOvuviru;

public sealed partial class StoryGalleryWindow : ITemplate
{
    private const float InfoWidth = 420;

    private Page[] _pages = [];
    private Element _cardStoryButtonsGroup = null!;
    private Button _bioButton = null!;
    private Label _bioCounterLabel = null!;
    private Button _collectionButton = null!;
    private Button _watchButton = null!;
    private CardStoryInfoView _cardStoryInfoView = null!;
    private StoryCardListController _cards = null!;

    public Element Layout()
    {
        var group = new ToggleGroup();
        var tabs = Kit.Row().Spaced(8);
        var body = new Element("Pages").Fill();

        var scenes = new GridLayout { CellSize = StoryButtonView.Size, Spacing = new Vector2(18), Name = "Scenes", Padding = new Insets(10, 8, 10, 8) }.Wide();
        var main = new ScrollView(scenes) { Name = StoryGalleryWindowContext.MainCategory }.Fill();

        _watchButton = Kit.Button("UI/Gallery/Watch", WatchCardStory, Tone.Confirm, "Play");
        _collectionButton = Kit.Button("UI/Gallery/Collection", MoveToCollection, Tone.Neutral, "Cards");
        _cardStoryButtonsGroup = Kit.Row(_watchButton, _collectionButton).Spaced(12);
        _bioCounterLabel = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        // The bio panel inside the info view takes over this button: it hides it for a bio of one
        // page and changes its key to FirstPage on the last, so the key given here is only the
        // starting one.
        _bioButton = Kit.Button("UI/Gallery/NextPage", ShowBio, Tone.Neutral, "Next");
        _cardStoryInfoView = CardStoryInfoView.Create(_cardStoryButtonsGroup, _bioButton);
        var opened = new GridLayout { CellSize = Kit.CardSize, Spacing = new Vector2(12), Name = "Opened" }.Wide();
        var closed = new GridLayout { CellSize = Kit.CardSize, Spacing = new Vector2(12), Name = "Closed" }.Wide();
        var cardColumn = Kit.Column(opened, closed).Spaced(12).Wide();
        cardColumn.Padding = new Insets(10, 12, 10, 12);
        // The controller counts the first group it is shown as open and greys the second, so the
        // grids are passed in that same order.
        _cards = cardColumn.AddComponent(new StoryCardListController(cardColumn, opened, closed));
        var info = Kit.Panel(((Element)_cardStoryInfoView.Owner).Wide()).Sized(InfoWidth, null).Tall();
        // The list stops 440 short of the right edge, the panel's 420 and a gap of 20, so no card
        // lies under the panel.
        var cardsPage = new Element(StoryGalleryWindowContext.CardsCategory).Fill()
            .Holding(new ScrollView(cardColumn) { Name = "CardList" }.Fill().Margined(new Insets(0, 0, InfoWidth + 20, 0)), info.At(Anchor.Right));

        body.Holding(main, cardsPage);
        // The tab callbacks capture these variables, not their values, so they must be assigned
        // before a tab first reports a change; until then a callback would pass null.
        Page? mainPage = null, cards = null;
        var mainTab = Kit.Tab("UI/Gallery/Main", group, on => OnTabValueChanged(mainPage!, on), "Book");
        var cardsTab = Kit.Tab("UI/Gallery/Cards", group, on => OnTabValueChanged(cards!, on), "Cards");
        cardsTab.AddChild(NotificationWidget.Build(NotificationHolderTag.StoriesCardTabTab).Straddling(Anchor.TopRight, -6, 6));
        tabs.Holding(mainTab, cardsTab);
        mainPage = new Page(StoryGalleryWindowContext.MainCategory, main, scenes, mainTab, null);
        cards = new Page(StoryGalleryWindowContext.CardsCategory, cardsPage, cardColumn, cardsTab, _cards);
        _pages = [mainPage, cards];
        var content = Kit.Column(new Element("Head").Sized(null, 56).Wide().Holding(tabs.At(Anchor.Left)), body.Growing()).Spaced(14).Fill();
        return Kit.Page("UI/Gallery/Title", BackOrClose, content);
    }

    /// <summary>One tab's page: its category, its object, where its buttons go, its tab and its card list when it has one.</summary>
    public sealed record Page(string Category, Element PageGO, Element Container, Toggle Tab, StoryCardListController? Collection);
}
