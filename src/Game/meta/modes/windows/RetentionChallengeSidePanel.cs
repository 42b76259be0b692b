namespace RirazOvuviru;

/// <summary>The town's button for the login streak, with the time the streak has left.</summary>
public sealed class RetentionChallengeSidePanel : SceneComponent
{
    private Button _button = null!;
    private Image _icon = null!;
    private Label _name = null!;
    private Element _timer = null!;
    private Label _timerText = null!;
    private PlayerProfile? _playerProfile;
    private int _challengesVersion = -1;
    private bool _isInit;
    private IRetentionChallenge? _challenge;

    public event Action<IRetentionChallenge>? ChallengeClickEvent;

    public IRetentionChallenge? Challenge => _challenge;

    public Button Button => _button;

    public static RetentionChallengeSidePanel Create()
    {
        var panel = new RetentionChallengeSidePanel();
        (panel._button, panel._icon, panel._name, panel._timer, panel._timerText) = ChallengeLayouts.SideButton(panel.OnChallengeViewClick);
        panel._button.Active = false;
        var root = new Element("RetentionSidePanel").Holding(panel._button);
        root.AddComponent(panel);
        return panel;
    }

    /// <summary>Called by the town when it shows; the panel stays hidden until then.</summary>
    public void Init()
    {
        _playerProfile = Core.PlayerProfile;
        if (_playerProfile?.RetentionChallenge is not { } challenges)
            return;
        _challengesVersion = challenges.Version;
        _challenge = challenges.GetActiveChallenges(out var active) && active.Count > 0 ? active[0] : null;
        UpdateView();
        _isInit = true;
    }

    private void UpdateView()
    {
        if (_playerProfile?.RetentionChallenge?.GetActiveChallenges(out var active) == true && active.Count > 0)
            _challenge = active[0];
        _button.Active = _challenge is { ActivityState: ChallengeActivityState.Active or ChallengeActivityState.Completed };
        if (_challenge is null)
            return;
        _icon.Sprite = ChallengeViews.IconOf(_challenge.Icon);
        _name.Text = Localization.Localize("RetentionChallenge/" + _challenge.Key + "/Name") ?? "";
    }

    protected override void OnUpdate()
    {
        if (!_isInit || _playerProfile?.RetentionChallenge is not { } challenges)
            return;
        if (challenges.Version != _challengesVersion)
        {
            _challengesVersion = challenges.Version;
            UpdateView();
        }

        // The streak's own timer counts down to its end; the saved end of a streak is never set.
        var timer = _challenge is null ? null : _playerProfile.Timers.GetTimerById(_challenge.TimerId);
        _timer.Active = timer is not null && ChallengeViews.HasEnd(timer.Deadline);
        if (_timer.Active)
            _timerText.Text = ChallengeViews.TimeLeft(timer!.Deadline);
    }

    public void OnChallengeViewClick()
    {
        if (_challenge is not null)
            ChallengeClickEvent?.Invoke(_challenge);
    }
}
