namespace RirazOvuviru;

/// <summary>The town's button for the running challenge of quests, with its name and time left.</summary>
public sealed class ChallengeSidePanel : SceneComponent
{
    private Button _button = null!;
    private Image _icon = null!;
    private Label _name = null!;
    private Element _timer = null!;
    private Label _timerText = null!;
    private PlayerProfile? _playerProfile;
    private int _challengesVersion = -1;
    private bool _isInit;
    private IOneStageChallenge? _challenge;

    public event Action<IOneStageChallenge>? ChallengeClickEvent;

    public IOneStageChallenge? Challenge => _challenge;

    public Button Button => _button;

    public static ChallengeSidePanel Create()
    {
        var panel = new ChallengeSidePanel();
        (panel._button, panel._icon, panel._name, panel._timer, panel._timerText) = ChallengeLayouts.SideButton(panel.OnChallengeViewClick);
        panel._button.AddChild(NotificationWidget.Build(NotificationHolderTag.ChallengeSideTab).Straddling(Anchor.TopRight, -6, 6));
        panel._button.Active = false;
        var root = new Element("ChallengeSidePanel").Holding(panel._button);
        root.AddComponent(panel);
        return panel;
    }

    protected override void OnStart()
    {
        _playerProfile = Core.PlayerProfile;
        if (_playerProfile?.OneStageChallenge is not { } challenges)
            return;
        _challengesVersion = challenges.Version;
        UpdateView();
        _isInit = true;
    }

    private void UpdateView()
    {
        _challenge = _playerProfile?.OneStageChallenge?.GetActiveOrCompletedChallenge(ChallengeCategory.Basic);
        _button.Active = _challenge is { ActivityState: ChallengeActivityState.Active or ChallengeActivityState.Completed };
        if (_challenge is null)
            return;
        _icon.Sprite = ChallengeViews.IconOf(_challenge.Icon);
        _name.Text = Localization.Localize("Challenge/" + _challenge.Key + "/Name") ?? "";
    }

    protected override void OnUpdate()
    {
        if (!_isInit || _playerProfile?.OneStageChallenge is not { } challenges)
            return;
        if (challenges.Version != _challengesVersion)
        {
            _challengesVersion = challenges.Version;
            UpdateView();
        }

        if (_challenge is not null)
            ChallengeViews.ShowTimer(_timer, _timerText, _challenge.EndDateTick);
    }

    public void OnChallengeViewClick()
    {
        if (_challenge is not null)
            ChallengeClickEvent?.Invoke(_challenge);
    }
}
