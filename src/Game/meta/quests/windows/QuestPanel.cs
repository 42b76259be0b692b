/*
 * Keeps one quest of the panel category on show in the city. Create builds the elements and
 * attaches the component, Init hands over the profile and managers, and from then on OnUpdate
 * calls Refresh whenever the quest manager's Version has changed. Refresh picks the quest and
 * stores it in _quest, which a later press reads. OnPress claims a completed quest and passes its
 * cards to the loot window; any other goes to Go, which picks a window or a place on the map by
 * the quest's condition.
 */
namespace RirazOvuviru;

/// <summary>
/// The city's current quest: what to do next and a button that goes where it can be done, or claims it once done.
/// </summary>
public sealed class QuestPanel : SceneComponent
{
    private Element _questView = null!;
    private Button _button = null!;
    private Label _buttonText = null!;
    private Label _questDescriptionText = null!;
    private QuestMiniView _miniView = null!;
    /// <summary>
    /// The quest manager's Version at the last automatic refresh; -1 stands for none taken yet.
    /// </summary>
    private int _cachedQuestsVersion = -1;
    private PlayerProfile? _profile;
    private bool _isInit;
    private UIWindowsManager? _windowsManager;
    private MetagameManager? _metagame;
    private IQuest? _quest;

    public IQuest? Quest => _quest;

    /// <summary>
    /// The cast relies on Create, which attaches the component to a plain Element.
    /// </summary>
    public Element Root => (Element)Owner;

    /// <summary>Whether a quest is on show.</summary>
    public bool Showing => _questView.Active;

    public Button Button => _button;

    /// <summary>The reward of the quest on show.</summary>
    public QuestMiniView MiniView => _miniView;

    public string ButtonText => _buttonText.Text;

    public string DescriptionText => _questDescriptionText.Text;

    /// <summary>Where a quest's Go leads; the city sets it, so that the panel can send the player to a grind.</summary>
    public Action<MapLevelType>? OnGrindClick { get; set; }

    public static QuestPanel Create()
    {
        var panel = new QuestPanel();
        panel._questDescriptionText = Kit.Text("", Theme.SmallSize + 2, FontWeight.Bold);
        (panel._questDescriptionText.Wraps, panel._questDescriptionText.Alignment) = (true, Anchor.Left);
        panel._buttonText = Kit.Text("", Theme.BodySize, Theme.ButtonWeight);
        panel._button = new KitButton(120) { Sprite = Theme.ButtonFace(Tone.Neutral), Height = 52, Padding = new Insets(18, 0, 18, 4), Name = "QuestGo" }.Holding(panel._buttonText);
        panel._button.AddComponent(new ButtonFeel());
        panel._button.AddComponent(new ClickSound());
        panel._miniView = QuestMiniView.Create(panel._button);
        // The reward picture does the same as the button, so a press on it also claims or goes.
        panel._miniView.ClickEvent += _ => panel.OnPress();
        var row = Kit.Row(panel._miniView.RectTransform, panel._questDescriptionText.Sized(190, null), panel._button).Spaced(12);
        panel._questView = new Image(Theme.Panel) { Padding = new Insets(14, 10) }.Holding(row).Catching();
        panel._questView.Name = "CurrentQuest";
        panel._questView.AddChild(NotificationWidget.Build(NotificationHolderTag.QuestPanel).Straddling(Anchor.TopRight, -6, 6));
        // Hidden until Refresh finds a quest; only this inner view is switched, not the root that
        // carries the component.
        panel._questView.Active = false;
        // The panel keeps running while it has no quest to show, so that it finds the next one.
        var root = new Element("QuestPanel").Holding(panel._questView);
        root.AddComponent(panel);
        return panel;
    }

    public void Init(PlayerProfile profile, UIWindowsManager? windowsManager, MetagameManager? metagame)
    {
        (_profile, _windowsManager, _metagame) = (profile, windowsManager, metagame);
        // Forgetting the version makes the next update refresh even if the new profile's count
        // equals the old one's.
        _cachedQuestsVersion = -1;
        _isInit = true;
    }

    protected override void OnUpdate()
    {
        // Comparing versions keeps the search and the text building out of frames in which no
        // quest changed.
        if (!_isInit || _profile is null || _profile.QuestManager.Version == _cachedQuestsVersion)
            return;
        _cachedQuestsVersion = _profile.QuestManager.Version;
        Refresh();
    }

    /// <summary>The panel quest nearest to done.</summary>
    public void Refresh()
    {
        // Sorts by the share done, so 3 of 4 (0.75) comes before 5 of 10 (0.5); on a tie the
        // manager's own order stands. The cast to float keeps the division from cutting to whole
        // numbers, and Math.Max keeps a goal of zero from dividing by zero.
        _quest = _profile?.QuestManager
            .Where(quest => quest.Category == QuestCategory.QuestPanel
                && quest.Status is QuestStatus.Active or QuestStatus.NewActive or QuestStatus.Completed or QuestStatus.NewCompleted)
            .OrderByDescending(quest => quest.Progress / (float)Math.Max(1, quest.MaxProgress))
            .FirstOrDefault();
        // With no quest to show the view is hidden and the old texts stay in it unseen.
        _questView.Active = _quest is not null;
        if (_quest is not { } shown)
            return;
        var completed = IsCompleted(shown);
        _button.Sprite = Theme.ButtonFace(completed ? Tone.Confirm : Tone.Neutral);
        _buttonText.Text = Localization.Localize(completed ? "UI/Button/Claim" : "UI/Button/Go") ?? "";
        // A finished quest reads as its whole goal, an unfinished one as what is left: with 3 of 5
        // done the count is 2, where the quest has texts for that.
        _questDescriptionText.Text = completed ? QuestView.DescriptionOf(shown, shown.MaxProgress) : QuestView.RemainingOf(shown);
        _miniView.Show(shown);
    }

    /// <summary>
    /// Drops the mark of being new first, so that NewCompleted counts as completed too.
    /// </summary>
    private static bool IsCompleted(IQuest quest) => QuestView.Plain(quest.Status) == QuestStatus.Completed;

    /// <summary>
    /// Acts on the quest last picked by Refresh, and does nothing without one or before Init. It
    /// doesn't redraw the panel: that waits until OnUpdate sees another Version.
    /// </summary>
    public void OnPress()
    {
        if (_quest is not { } quest || _profile is null)
            return;
        if (IsCompleted(quest))
        {
            // A claim that yields null or no cards opens no loot window.
            if (_profile.QuestManager.ClaimReward(quest.Key, false) is { Length: > 0 } cards)
                LootWindowHelper.ShowLoot(_windowsManager, cards, QuestView.NameOf(quest));
            return;
        }

        Go(quest);
    }

    /// <summary>Sends the player where the quest can be advanced; a quest of no place of its own leads to the quests window.</summary>
    private void Go(IQuest quest)
    {
        switch (quest.QuestCondition)
        {
            case QuestCondition.WinStoryLevel or QuestCondition.WinMaxStoryLevel or QuestCondition.TryMaxStoryLevel:
                // Without a metagame there is no map to move on, so the press does nothing.
                if (_metagame is not null)
                    Core.CoroutineStarter?.StartRoutine(_metagame.MoveToChapter(null));
                break;
            case QuestCondition.KillCreeps:
                OnGrindClick?.Invoke(MapLevelType.GrindHard);
                break;
            case QuestCondition.UseMagic or QuestCondition.BuildTowers or QuestCondition.KillCreepsByTowers or QuestCondition.KillCreepsByMagic
                or QuestCondition.KillCreepsUnderTowersDebuff or QuestCondition.KillCreepsUnderMagicDebuff or QuestCondition.UpgradeTowers
                or QuestCondition.AddResource or QuestCondition.WinHardMode or QuestCondition.TryHardMode or QuestCondition.UseRune
                or QuestCondition.ProfileLevelUp:
                OnGrindClick?.Invoke(MapLevelType.GrindMedium);
                break;
            case QuestCondition.WinGrindLevel or QuestCondition.StartLevelType:
                // The first parameter must name a MapLevelType, with matching case; when it
                // doesn't parse, the player stays where they are.
                if (Enum.TryParse<MapLevelType>(quest.GetConditionParam(0), out var type))
                    OnGrindClick?.Invoke(type);
                break;
            case QuestCondition.UpgradeCard or QuestCondition.EvolveCard:
                // A "Magic" parameter opens the collection on that section; any other value passes
                // null and names no section.
                CollectionWindowHelper.ShowCollection(_windowsManager, _metagame, quest.GetConditionParam(0) == "Magic" ? "Magic" : null);
                break;
            case QuestCondition.FuseCard or QuestCondition.SetGem or QuestCondition.UpgradeGem or QuestCondition.GetGem:
                CollectionWindowHelper.ShowCollection(_windowsManager, _metagame);
                break;
            case QuestCondition.BuyTalent:
                TalentsWindowHelper.ShowTalents(_windowsManager, _metagame);
                break;
            case QuestCondition.GetCardOfType or QuestCondition.Purchase or QuestCondition.ChestOpened or QuestCondition.GetCardOfRarity:
                ShopWindowHelper.ShowShop(_windowsManager, _metagame);
                break;
            case QuestCondition.GachaSpin:
                // The box named by the quest comes first, then the first box the profile holds;
                // with neither, nothing opens.
                if (quest.GetConditionParam(0) is { Length: > 0 } box)
                    RandomBoxWindowHelper.ShowRandomBox(_windowsManager, _metagame, box);
                else if (_profile?.Gacha?.Boxes is [var first, ..])
                    RandomBoxWindowHelper.ShowRandomBox(_windowsManager, _metagame, first);
                break;
            case QuestCondition.PurchaseAtShop:
                // Opens only the shop the parameter names; if the profile finds none, no window
                // opens.
                if (_profile?.Shop.GetShop(quest.GetConditionParam(0)) is { } shop)
                    ShopWindowHelper.ShowShop(_windowsManager, _metagame, shop);
                break;
            default:
                QuestsWindowHelper.ShowQuests(_windowsManager, _metagame, QuestCategory.Daily);
                break;
        }
    }
}
