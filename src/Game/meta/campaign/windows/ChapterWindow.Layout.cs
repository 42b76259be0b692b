namespace RirazOvuviru;

public sealed partial class ChapterWindow : ITemplate
{
    private Element _uiPanel = null!;
    private Label _chapterTitle = null!;
    private Element _container = null!;
    private Button _nextButton = null!;
    private Button _prevButton = null!;
    private ChapterProgressView _progressView = null!;
    private Button _returnButton = null!;
    private Button _settingsButton = null!;
    private ConditionalGameObjectActivity[] _cityWays = [];
    private ConditionalGameObjectEvent _keepWay = null!;
    private bool _keepLeadsHome;
    private Element _inputTrigger = null!;
    private Element _loading = null!;
    private readonly float _loadingTime = 0.2f;
    private readonly float _unloadingTime = 0.2f;

    private void CheckCityWays()
    {
        foreach (var way in _cityWays)
            way.Check();
        _keepWay.Check();
    }

    // A point's marker stands clear of the title, the buttons and the star chest, so a name never hides under them,
    // and of the build's version in the hub's corner, which a name held at the bottom edge would otherwise cover.
    private IEnumerable<Rect> MarkersKeepOut() =>
        LabelPlacement.BoxesOf(_uiPanel.Children.OfType<Element>().Concat(MainWindowHelper.GetMain(Manager) is { } hub ? [hub.VersionLabel] : []));

    public Element Layout()
    {
        _inputTrigger = new Element("MapInput").Fill().Catching();
        _inputTrigger.Dragged = OnDrag;
        _inputTrigger.PointerClick = OnPointerClick;
        CameraSteering.ZoomOnWheel(_inputTrigger, () => _cameraController);
        _chapterTitle = Kit.Title();
        _prevButton = Kit.IconButton("Previous", ShowPrevChapter, Tone.Neutral, 64).At(Anchor.Left, 24, 0);
        _nextButton = Kit.IconButton("Next", ShowNextChapter, Tone.Neutral, 64).At(Anchor.Right, -24, 0);
        // One way back to the town, which Escape also takes: a second arrow in the corner read as one more chapter back.
        _returnButton = Kit.Button("Chapter/City", ShowCity, Tone.Neutral, "Home").At(Anchor.BottomRight, -24, -24).HotKey(Key.Escape);
        _returnButton.AddComponent(new UIGraphicElement("ChapterCityButton"));
        _settingsButton = Kit.IconButton("Gear", ShowSettings, Tone.Neutral, 60).At(Anchor.TopLeft, 20, 16);
        _settingsButton.Name = "Settings";
        // Until the city is open there is nothing to go back to, so the map is the whole game. The settings keep the
        // corner either way.
        _cityWays =
        [
            _returnButton.AddComponent(new ConditionalGameObjectActivity(MetagameManager.CityTutorialPassed)),
        ];
        // The keep at the map's head is a way home too, once there is a home: until then a click on it does nothing.
        _keepWay = new ConditionalGameObjectEvent(MetagameManager.CityTutorialPassed);
        _keepWay.OnStateUpdated.AddListener(open => _keepLeadsHome = open);
        _progressView = ChapterProgressView.Create(ClaimReward);
        _uiPanel = new Element("Controls").Fill().Holding(
            // Under the player's level in the top-left corner: the purse holds the top right, and the keep that each map
            // sets at its head comes into view at the top middle.
            Kit.Ribbon(_chapterTitle).At(Anchor.TopLeft, 96, 80).With(new KeptClearOfLessons()),
            _prevButton, _nextButton, _returnButton, _settingsButton,
            ((Element)_progressView.Owner).At(Anchor.BottomLeft, 24, -52));
        // The city may open while the map is up, as its lesson ends: the ways home follow within half a second.
        _uiPanel.AddComponent(_keepWay);
        _uiPanel.AddComponent(new ConditionsUpdateObserver { CheckFrequency = 0.5f }).OnConditionsUpdated += CheckCityWays;
        _loading = new Image(Theme.Dim) { Name = "Leaving" }.Fill().Catching();
        _container = new Element("Chapter").Fill().Holding(_inputTrigger, _uiPanel, _loading);
        return _container;
    }
}
