using System.Globalization;

namespace RirazOvuviru;

/// <summary>
/// The town's panel for one quest line of its own category: the chest it pays, its name and progress, and a claim
/// button once it is done. A press on the panel shows what the chest may give.
/// </summary>
public sealed class SpecialQuestsPanel : SceneComponent
{
    private Button _chestGO = null!;
    private Label _nameLabel = null!;
    private Label _timeLeftLabel = null!;
    private Slider _progressSlider = null!;
    private Label _progressLabel = null!;
    private Element _progress = null!;
    private Button _claimButton = null!;
    private Element _readyImage = null!;
    private QuestMiniView _reward = null!;
    private IQuest? _quest;
    private int _prevProgress;
    private int _cachedVersion = -1;
    private Routine? _watch;
    private bool _started;

    public event Action<IQuest>? OnInfoClicked;

    public QuestCategory Category { get; private init; }

    /// <summary>The window whose manager shows the rewards.</summary>
    public IUIWindow? MainWindow { get; set; }

    public IQuest? Quest => _quest;

    public Element Root => (Element)Owner;

    public bool Showing => _chestGO.Active;

    public Button ClaimButton => _claimButton;

    public Button InfoButton => _chestGO;

    public string ProgressText => _progress.Active ? _progressLabel.Text : "";

    public static SpecialQuestsPanel Create(QuestCategory category)
    {
        var panel = new SpecialQuestsPanel { Category = category };
        panel._reward = QuestMiniView.Create(null, 56);
        panel._nameLabel = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        panel._nameLabel.Alignment = Anchor.Left;
        panel._progressSlider = Kit.Bar(Tone.Gold, 20).Sized(150, 20);
        panel._progressLabel = Kit.BarText(Theme.SmallSize);
        panel._progress = new Element("Progress").Sized(150, 20).Holding(panel._progressSlider.Fill(), panel._progressLabel.Fill());
        panel._timeLeftLabel = Kit.Text("UI/Quests/SpecialClaimed", Theme.SmallSize + 1, Theme.BodyWeight);
        panel._timeLeftLabel.Color = Theme.Muted;
        panel._claimButton = Kit.Button("UI/Button/Claim", panel.OnClaimClick, Tone.Confirm);
        panel._claimButton.Name = "SpecialClaim";
        var texts = Kit.Column(panel._nameLabel, panel._progress, panel._timeLeftLabel, panel._claimButton).Spaced(4);
        panel._readyImage = Kit.Badge("!").Straddling(Anchor.TopLeft, 6, 6);
        panel._readyImage.IgnoresInput = true;
        panel._chestGO = new KitButton(0) { Sprite = Theme.Panel, Padding = new Insets(14, 8), Name = "SpecialQuest" }
            .Holding(Kit.Row(panel._reward.RectTransform, texts).Spaced(10), panel._readyImage);
        panel._chestGO.Clicked += panel.OnInfoClick;
        panel._chestGO.AddComponent(new ButtonFeel());
        panel._chestGO.AddComponent(new ClickSound());
        panel._chestGO.Active = false;
        // The panel keeps running while its chest is hidden, so that it shows the line once it opens.
        var root = new Element("SpecialQuestsPanel").Holding(panel._chestGO);
        root.AddComponent(panel);
        return panel;
    }

    protected override void OnEnabled()
    {
        if (_started)
            TakeQuest();
        _watch ??= StartRoutine(Watching());
    }

    protected override void OnDisabled()
    {
        _watch?.Stop();
        _watch = null;
    }

    protected override void OnStart()
    {
        _started = true;
        TakeQuest();
        Refresh();
    }

    /// <summary>
    /// The line's first quest that is not yet claimed, or its first once all are: each opens as the one before is claimed,
    /// so the panel follows the line to its end.
    /// </summary>
    private void TakeQuest()
    {
        var quests = Core.PlayerProfile?.QuestManager.Where(quest => quest.Category == Category).ToList() ?? [];
        _quest = quests.FirstOrDefault(quest => QuestView.Plain(quest.Status) != QuestStatus.RewardClaimed) ?? quests.FirstOrDefault();
        _nameLabel.Text = _quest is null ? "" : QuestView.NameOf(_quest);
    }

    private IEnumerator Watching()
    {
        while (true)
        {
            var manager = Core.PlayerProfile?.QuestManager;
            // A quest claimed opens the next of the line a frame later, which moves no progress.
            if (manager is not null && manager.Version != _cachedVersion)
            {
                _cachedVersion = manager.Version;
                TakeQuest();
                Refresh();
            }

            if (_quest is { } quest && quest.Progress > _prevProgress)
            {
                _prevProgress = quest.Progress;
                Refresh();
            }

            yield return null;
        }
    }

    public void Refresh()
    {
        var unlocked = Core.PlayerProfile?.ConditionsManager.IsConditionFulfilled(QuestsWindow.UnlockQuests) == true;
        _chestGO.Active = _quest is not null && unlocked;
        if (!_chestGO.Active || _quest is not { } quest)
            return;
        var status = QuestView.Plain(quest.Status);
        _progress.Active = status == QuestStatus.Active;
        _timeLeftLabel.Active = status == QuestStatus.RewardClaimed;
        _progressLabel.Text = quest.Progress.ToString(CultureInfo.InvariantCulture) + "/" + quest.MaxProgress.ToString(CultureInfo.InvariantCulture);
        (_progressSlider.Max, _progressSlider.Value) = (1, quest.MaxProgress <= 0 ? 0 : Math.Min(1, quest.Progress / (float)quest.MaxProgress));
        _readyImage.Active = _claimButton.Active = status == QuestStatus.Completed;
        _reward.Show(quest);
    }

    public void OnInfoClick()
    {
        if (_quest is { } quest)
            OnInfoClicked?.Invoke(quest);
    }

    public void OnClaimClick()
    {
        if (_quest is not { } quest || QuestView.Plain(quest.Status) != QuestStatus.Completed || Core.PlayerProfile is not { } profile)
            return;
        var cards = profile.QuestManager.ClaimReward(quest.Key, false);
        var manager = MainWindow?.Manager;
        if (cards is { Length: > 0 })
        {
            if (quest.IsChest)
                LootWindowHelper.ShowChestLoot(manager, cards, quest.ChestPrefab, "");
            else
                LootWindowHelper.ShowLoot(manager, cards, "");
        }

        Refresh();
    }
}
