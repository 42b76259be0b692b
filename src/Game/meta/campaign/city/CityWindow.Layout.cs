/*
 * Builds the town window's element tree and wires its input. Layout first makes the full-size drag
 * and click layer and one floating label per building, then the menu buttons, badges and side
 * panels, and last the rules that keep labels from covering them. Those rules are closures that
 * run long after Layout returns: when a building's label is placed, it asks its KeepOut for the
 * boxes to avoid, which come from the fixed panels and from the labels earlier in the order. The
 * fields filled here give the rest of the window its handles on these parts, so Layout has to run
 * before anything reads them.
 */
namespace RirazOvuviru;

public sealed partial class CityWindow : ITemplate
{
    /// <summary>
    /// The same value that CityBuildingUIController.Create gives a fresh name label, written out in
    /// both places, so the two have to be changed together.
    /// </summary>
    private static readonly Color NameColor = Color.Hex(0x4A2A06);

    /// <summary>Below the settings button and the resources bar.</summary>
    private const float LabelTopMargin = 84;

    private Element _networkServiceButton = null!;
    private Element _xpBoosterPanel = null!;
    private Label _xpBoosterLabel = null!;
    private Element[] _uiObjects = [];
    private Element _buildingLabels = null!;
    private Button _collectionButton = null!;
    private Button _shopButton = null!;
    private Button _campaignButton = null!;
    private Button _questsButton = null!;
    private Button _storiesButton = null!;
    private Button _settingsButton = null!;
    private Element _sidePanels = null!;
    private CityBuildingUIController _collectionUIController = null!;
    private CityBuildingUIController _traderUIController = null!;
    private CityBuildingUIController _talentsUIController = null!;
    private CityBuildingUIController _heroesUIController = null!;
    private CityBuildingUIController _mineUIController = null!;
    private CityBuildingUIController _dungeonUIController = null!;
    private CityBuildingUIController _arenaUIController = null!;
    private CityBuildingUIController _towerUIController = null!;
    private CityBuildingUIController _mediumGrindUIController = null!;
    private CityBuildingUIController _hardGrindUIController = null!;
    private CityBuildingUIController _ordealGrindUIController = null!;
    /// <summary>
    /// The label of the Obelisk building: the field's name and its CityBuildingKey differ, and
    /// texts and taps go by the key.
    /// </summary>
    private CityBuildingUIController _enemyBaseGrindUIController = null!;
    private CityBuildingUIController _blitsGrindUIController = null!;
    private CityBuildingUIController _trialGrindUIController = null!;
    private Element _inputTrigger = null!;
    private readonly Color _blockedColor = Color.Hex(0x8A7F72);

    /// <summary>
    /// The offer, special quest and quest panels are placed here but not assigned in this method,
    /// so they must exist by the time their lines run.
    /// </summary>
    public Element Layout()
    {
        _inputTrigger = new Element("CityInput").Fill().Catching();
        _inputTrigger.Dragged = OnDrag;
        _inputTrigger.PointerClick = OnPointerClick;
        // The camera controller is looked up through a lambda when it is needed, so the scene
        // controller may still be null while the layout is built.
        CameraSteering.ZoomOnWheel(_inputTrigger, () => SceneController?.CameraController);
        _collectionUIController = CityBuildingUIController.Create(CityBuildingKey.Collection);
        _traderUIController = CityBuildingUIController.Create(CityBuildingKey.Trader);
        _talentsUIController = CityBuildingUIController.Create(CityBuildingKey.Talents);
        _heroesUIController = CityBuildingUIController.Create(CityBuildingKey.Heroes);
        _mineUIController = CityBuildingUIController.Create(CityBuildingKey.Mine);
        _dungeonUIController = CityBuildingUIController.Create(CityBuildingKey.Dungeon);
        _arenaUIController = CityBuildingUIController.Create(CityBuildingKey.Arena);
        _towerUIController = CityBuildingUIController.Create(CityBuildingKey.Tower);
        _mediumGrindUIController = CityBuildingUIController.Create(CityBuildingKey.MediumGrind);
        _hardGrindUIController = CityBuildingUIController.Create(CityBuildingKey.HardGrind);
        _ordealGrindUIController = CityBuildingUIController.Create(CityBuildingKey.Ordeal);
        _enemyBaseGrindUIController = CityBuildingUIController.Create(CityBuildingKey.Obelisk);
        _blitsGrindUIController = CityBuildingUIController.Create(CityBuildingKey.Blitz);
        _trialGrindUIController = CityBuildingUIController.Create(CityBuildingKey.Trial);
        // Create leaves each panel hidden, so a label shows only once its Active is set. A new
        // building has to go into this list and into the ordered one below: missing here, its
        // label is not in the tree; missing there, it gets no tap, no drag and no boxes to avoid.
        var labels = _buildingLabels = new Element("BuildingLabels").Fill().Holding(
            new[]
            {
                _collectionUIController, _traderUIController, _talentsUIController, _heroesUIController, _mineUIController, _dungeonUIController,
                _arenaUIController, _towerUIController, _mediumGrindUIController, _hardGrindUIController, _ordealGrindUIController,
                _enemyBaseGrindUIController, _blitsGrindUIController, _trialGrindUIController,
            }.Select(panel => panel.Panel));

        _networkServiceButton = new Element("NetworkService");
        _xpBoosterLabel = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        _xpBoosterPanel = new Image(Theme.PricePill) { Padding = new Insets(20, 6) }.Holding(Kit.Row(Kit.Icon("Sparkle", 28), _xpBoosterLabel).Spaced(8))
            .At(Anchor.Top, 0, 86);
        _xpBoosterPanel.Name = "XpBooster";
        _collectionButton = Kit.IconButton("Cards", OnCollectionClick, Tone.Neutral, 64);
        _collectionButton.Name = "Collection";
        _collectionButton.AddComponent(new UIGraphicElement("CollectionButton"));
        _talentsUIController.Panel.AddComponent(new UIGraphicElement("TalentsButton"));
        _shopButton = Kit.IconButton("Shop", OnShopClick, Tone.Neutral, 64);
        _shopButton.Name = "Shop";
        _campaignButton = Kit.Button("UI/Button/Campaign", OnCampaignClick, Tone.Confirm, "Sword");
        _questsButton = Kit.Button("UI/Button/Quests", OnQuestsClick, Tone.Neutral, "Scroll");
        _storiesButton = Kit.IconButton("Book", OnStoriesClick, Tone.Neutral, 64);
        _storiesButton.Name = "Stories";
        // The collection button's tag is also the one BadgeTagOf gives the Collection building, so
        // the button and the label report the same news.
        foreach (var (button, tag) in new[]
        {
            (_collectionButton, NotificationHolderTag.MainCollectionButton), (_shopButton, NotificationHolderTag.MainShopButton),
            (_questsButton, NotificationHolderTag.MainQuestsButton), (_storiesButton, NotificationHolderTag.MainStoriesButton),
        })
            button.AddChild(NotificationWidget.Build(tag).Straddling(Anchor.TopRight, -4, 4));
        // With an offset of 16 and a size of 60 the button ends at 76, which leaves 8 units before
        // LabelTopMargin at 84. That strip is what keeps labels off it, as it is not among the
        // panels kept clear, so the margin has to follow if the button moves down or grows.
        _settingsButton = Kit.IconButton("Gear", OnSettingClick, Tone.Plain, 60).At(Anchor.TopLeft, 20, 16);
        var mainButtons = Kit.Row(_storiesButton, _collectionButton, _shopButton, _questsButton, _campaignButton).At(Anchor.BottomRight, -24, -24);
        _sidePanels = CreateSidePanels().At(Anchor.TopLeft, 20, 100);
        var offers = ((Element)_offerPanel.Owner).At(Anchor.TopRight, -24, 90);
        // The special quest line stands on the right, below the offers and clear of the buildings' names there.
        var special = _specialQuestsPanel.Root.At(Anchor.Right, -24, 10);
        var questPanel = _questPanel.Root.At(Anchor.BottomLeft, 20, -48);
        // The input layer and the network service element are left out of this list, though both
        // are in the tree returned below.
        _uiObjects = [labels, mainButtons, _settingsButton, _sidePanels, questPanel, offers, special, _xpBoosterPanel];
        // The columns and the bottom row are kept clear part by part, since buildings show between their parts; the
        // booster's banner is kept clear whole, its pill's rim included.
        Element[] keptClear = [_sidePanels, questPanel, offers, special, mainButtons];
        // Only adds to the list: the label empties its own list before each request, so clearing
        // it here is not needed.
        void KeepOut(List<Rect> boxes)
        {
            foreach (var panel in keptClear)
            {
                // The children are read anew on each request, so parts added or removed after the
                // layout was built are taken into account.
                var parts = panel.Children;
                for (var i = 0; i < parts.Count; i++)
                {
                    if (parts[i] is Element element)
                        LabelPlacement.AddBoxOf(element, boxes);
                }
            }
            LabelPlacement.AddBoxOf(_xpBoosterPanel, boxes);
        }
        // Earlier labels have precedence: Collection, at index 0, avoids only the panels, while
        // Talents, at index 2, also avoids Collection and Trader. Keep the same order as in the
        // labels' list above, or a label may dodge a box that its neighbour has yet to update in
        // that frame.
        CityBuildingUIController[] ordered =
        [
            _collectionUIController, _traderUIController, _talentsUIController, _heroesUIController, _mineUIController, _dungeonUIController,
            _arenaUIController, _towerUIController, _mediumGrindUIController, _hardGrindUIController, _ordealGrindUIController,
            _enemyBaseGrindUIController, _blitsGrindUIController, _trialGrindUIController,
        ];
        // Labels are placed in this order each frame, and each one also keeps off the shown labels placed before it,
        // so that two buildings close together never stack their names.
        foreach (var label in ordered)
            (label.Tapped, label.Dragged) = (() => OnBuildingTap(label.BuildingKey), OnDrag);
        for (var i = 0; i < ordered.Length; i++)
        {
            // The slice is taken here and not inside the lambda, because the loop's i is shared by
            // all the closures and equals ordered.Length once the loop ends; each label would then
            // avoid every label, itself included.
            var before = ordered[..i];
            (ordered[i].KeepOut, ordered[i].TopMargin) = (boxes =>
            {
                KeepOut(boxes);
                foreach (var label in before)
                {
                    // A hidden label still has a position, so without this test it would push
                    // visible names away from an empty spot. Box includes the reach of a shown
                    // badge, so the next label keeps clear of that too.
                    if (label.Panel.Active)
                        boxes.Add(label.Box);
                }
            }, LabelTopMargin);
        }

        // The input layer goes in first, beneath the labels and buttons, so that they get their
        // own clicks and only the open ground is left to it.
        return new Element("City").Fill().Holding(_inputTrigger, labels, _xpBoosterPanel, _sidePanels, questPanel, offers, special, mainButtons, _settingsButton, _networkServiceButton);
    }
}
