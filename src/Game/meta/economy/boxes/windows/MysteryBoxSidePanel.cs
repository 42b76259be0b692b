namespace RirazOvuviru;

/// <summary>
/// The town's button for the mystery box at the head of the queue, with the time until it opens. The first box that
/// starts counting down is shown to the player once, by itself.
/// </summary>
public sealed class MysteryBoxSidePanel : SceneComponent
{
    /// <summary>Kept in the store rather than the profile: the first box shows itself once on a device.</summary>
    public const string OpenMysteryBoxKey = "OpenMysteryBox";

    private Button _mysteryBoxButton = null!;
    private Element _timerGo = null!;
    private Label _timerLabel = null!;
    private Label _nameLabel = null!;
    private int _cachedVersion = -1;
    private PlayerProfile? _profile;
    private bool _isInit;
    private IMysteryBoxReward? _box;
    private IGameTimer? _timer;
    private bool _isFirstBoxShown;

    public event Action? MysteryBoxClickEvent;

    /// <summary>While it says so (a lesson, a story or the town's tour is on screen), the first box waits to show itself.</summary>
    public Func<bool>? HoldsBack { get; set; }

    public Button Button => _mysteryBoxButton;

    public bool IsFirstBoxShown
    {
        get => _isFirstBoxShown || Prefs.GetInt(OpenMysteryBoxKey, 0) > 0;
        set
        {
            _isFirstBoxShown = value;
            Prefs.SetInt(OpenMysteryBoxKey, value ? 1 : 0);
        }
    }

    public static MysteryBoxSidePanel Create()
    {
        var panel = new MysteryBoxSidePanel();
        (panel._mysteryBoxButton, var icon, panel._nameLabel, panel._timerGo, panel._timerLabel) = ChallengeLayouts.SideButton(panel.OnMysteryBoxClick);
        icon.Sprite = GameArt.Cards["MysteryBox"];
        panel._mysteryBoxButton.AddChild(NotificationWidget.Build(NotificationHolderTag.MysteryBoxSideTab).Straddling(Anchor.TopRight, -6, 6));
        panel._mysteryBoxButton.Active = false;
        var root = new Element("MysteryBoxSidePanel").Holding(panel._mysteryBoxButton);
        root.AddComponent(panel);
        return panel;
    }

    public void Init()
    {
        _profile = Core.PlayerProfile;
        if (_profile is null)
            return;
        _cachedVersion = _profile.RewardsManager.Version;
        _isInit = true;
        UpdateView();
    }

    public void UpdateView()
    {
        _box = _profile?.RewardsManager.GetCurrentMysteryBox();
        _mysteryBoxButton.Active = _box is { Status: RewardStatus.Preparing or RewardStatus.Ready };
        if (_box is null)
            return;
        _nameLabel.Text = Localization.Localize("MysteryBox/" + _box.Key + "/Name") ?? "";
        if (_timer is null || _timer.Id != _box.TimerId)
            _timer = _profile!.Timers.GetTimerById(_box.TimerId);
        ShowFirstBoxOnce();
    }

    private void ShowFirstBoxOnce()
    {
        if (_box is not { Status: RewardStatus.Preparing } || IsFirstBoxShown || HoldsBack?.Invoke() == true)
            return;
        _mysteryBoxButton.Active = false;
        IsFirstBoxShown = true;
        MysteryBoxClickEvent?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!_isInit || _profile is null)
            return;
        if (_profile.RewardsManager.Version != _cachedVersion)
        {
            _cachedVersion = _profile.RewardsManager.Version;
            UpdateView();
        }

        if (_box is null)
            return;
        ShowFirstBoxOnce();
        _timerGo.Active = _timer is not null && _box.Status == RewardStatus.Preparing;
        if (_timerGo.Active)
            _timerLabel.Text = TimeSpan.FromTicks(Math.Max(0, _timer!.Deadline - GameTime.UtcNow.Ticks)).ToTimerString(true);
    }

    public void OnMysteryBoxClick() => MysteryBoxClickEvent?.Invoke();
}
