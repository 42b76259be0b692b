/*
 * Keeps the league button in step with the player's league. Create builds it hidden, and Init must
 * follow with a profile in place before OnUpdate does anything. UpdateView then reads the league,
 * its timer and the player's place, and runs again only when the manager's version changes. The
 * countdown is refreshed on every update, and a tap is passed on through PvpClickEvent.
 */
namespace RirazOvuviru;

/// <summary>The town's button for the league: the player's place and the time the league has left.</summary>
public sealed class PvpSidePanel : SceneComponent
{
    private Button _pvpButton = null!;
    private Element _timerGo = null!;
    private Label _timerLabel = null!;
    private Label _playerRankLabel = null!;
    private int _cachedPvpVersion = -1;
    private PlayerProfile? _playerProfile;
    private bool _isInit;
    private IGameTimer? _timer;
    private LocalPvp? _curPvp;

    public event Action? PvpClickEvent;

    public Button Button => _pvpButton;

    public string RankText => _playerRankLabel.Text;

    public static PvpSidePanel Create()
    {
        var panel = new PvpSidePanel();
        (panel._pvpButton, var icon, panel._playerRankLabel, panel._timerGo, panel._timerLabel) = ChallengeLayouts.SideButton(panel.OnPvpClick);
        icon.Sprite = GameArt.Icons["Sword"];
        panel._pvpButton.AddChild(NotificationWidget.Build(NotificationHolderTag.LocalPvpSideTab).Straddling(Anchor.TopRight, -6, 6));
        panel._pvpButton.Active = false;
        var root = new Element("PvpSidePanel").Holding(panel._pvpButton);
        root.AddComponent(panel);
        return panel;
    }

    public void Init()
    {
        _playerProfile = Core.PlayerProfile;
        // Leaves the panel uninitialised when there is no profile or manager, so Init can be
        // called again later.
        if (_playerProfile?.PvpManager is not { } pvp)
            return;
        _cachedPvpVersion = pvp.Version;
        UpdateView();
        _isInit = true;
    }

    private void UpdateView()
    {
        _curPvp = _playerProfile?.PvpManager.CurrentPvp;
        // Shown while the league runs and after it is completed; a missing league or another state
        // hides the button.
        _pvpButton.Active = _curPvp is { ActivityState: LocalPvpManager.ActivityState.Active or LocalPvpManager.ActivityState.Completed };
        // The old timer stays in its field here, but OnUpdate also asks for an active league, so
        // its countdown is hidden.
        if (_curPvp is null)
            return;
        _timer = _playerProfile!.Timers.GetTimerById(_curPvp.State.DurationTimerId);
        // The rank is zero-based, so index 0 reads as place 1.
        _playerRankLabel.Text = Localization.LocalizeFormat("UI/Label/PvpPlace", _curPvp.GetClientUserRank() + 1) ?? "";
    }

    protected override void OnUpdate()
    {
        if (!_isInit || _playerProfile?.PvpManager is not { } pvp)
            return;
        if (pvp.Version != _cachedPvpVersion)
        {
            _cachedPvpVersion = pvp.Version;
            UpdateView();
        }

        _timerGo.Active = _timer is not null && _curPvp is { ActivityState: LocalPvpManager.ActivityState.Active };
        if (_timerGo.Active)
            _timerLabel.Text = TimeSpan.FromTicks(_timer!.Deadline - GameTime.UtcNow.Ticks).ToTimerString(true);
    }

    public void OnPvpClick() => PvpClickEvent?.Invoke();
}
