namespace RirazOvuviru;

/// <summary>
/// A town button for one running challenge, with its icon, name and time left; it shows only while the challenge runs or
/// waits for its reward to be claimed, and follows its manager's version.
/// </summary>
public abstract class ChallengeSideButton<TChallenge> : SceneComponent where TChallenge : class, IChallenge
{
    private (Button Button, Image Icon, Label Name, Element Timer, Label TimerText) _view;
    private PlayerProfile? _playerProfile;
    private int _challengesVersion = -1;
    private bool _isInit;
    private TChallenge? _challenge;

    public event Action<TChallenge>? ChallengeClickEvent;

    public TChallenge? Challenge => _challenge;

    public Button Button => _view.Button;

    protected PlayerProfile? Profile => _playerProfile;

    /// <summary>The version of the manager that holds these challenges, or null while the profile has none.</summary>
    protected abstract int? ManagerVersion(PlayerProfile profile);

    /// <summary>The challenge to show now, given the one shown before (null on a fresh start).</summary>
    protected abstract TChallenge? Pick(PlayerProfile profile, TChallenge? shown);

    /// <summary>The text key of the challenge's name.</summary>
    protected abstract string NameKey(TChallenge challenge);

    /// <summary>Refreshes the timer row for the challenge shown, if any.</summary>
    protected abstract void ShowTimer(Element timer, Label text, TChallenge? challenge);

    protected static TPanel Build<TPanel>(TPanel panel, string name, NotificationHolderTag? badge = null) where TPanel : ChallengeSideButton<TChallenge>
    {
        panel._view = ChallengeLayouts.SideButton(panel.OnChallengeViewClick);
        if (badge is { } tag)
            panel._view.Button.AddChild(NotificationWidget.Build(tag).Straddling(Anchor.TopRight, -6, 6));
        panel._view.Button.Active = false;
        var root = new Element(name).Holding(panel._view.Button);
        root.AddComponent(panel);
        return panel;
    }

    /// <summary>Takes the profile and shows its current challenge; until then the button stays hidden.</summary>
    protected void Begin()
    {
        _playerProfile = Core.PlayerProfile;
        if (_playerProfile is null || ManagerVersion(_playerProfile) is not { } version)
            return;
        _challengesVersion = version;
        _challenge = null;
        UpdateView();
        _isInit = true;
    }

    private void UpdateView()
    {
        _challenge = _playerProfile is null ? null : Pick(_playerProfile, _challenge);
        _view.Button.Active = _challenge is { ActivityState: ChallengeActivityState.Active or ChallengeActivityState.Completed };
        if (_challenge is null)
            return;
        _view.Icon.Sprite = ChallengeViews.IconOf(_challenge.Icon);
        _view.Name.Text = Localization.Localize(NameKey(_challenge)) ?? "";
    }

    protected override void OnUpdate()
    {
        if (!_isInit || _playerProfile is null || ManagerVersion(_playerProfile) is not { } version)
            return;
        if (version != _challengesVersion)
        {
            _challengesVersion = version;
            UpdateView();
        }

        ShowTimer(_view.Timer, _view.TimerText, _challenge);
    }

    public void OnChallengeViewClick()
    {
        if (_challenge is not null)
            ChallengeClickEvent?.Invoke(_challenge);
    }
}
