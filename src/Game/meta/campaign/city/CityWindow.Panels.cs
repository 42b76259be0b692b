namespace RirazOvuviru;

/// <summary>The city's side panels, and the windows that its buttons and the heroes' hall open.</summary>
public sealed partial class CityWindow
{
    private QuestPanel _questPanel = null!;
    private SpecialQuestsPanel _specialQuestsPanel = null!;
    private GameEventPanel _gameEventPanel = null!;
    private ChallengeSidePanel _challengeSidePanel = null!;
    private RetentionChallengeSidePanel _retentionChallengeSidePanel = null!;
    private PvpSidePanel _pvpSidePanel = null!;
    private OfferPanel _offerPanel = null!;
    private MysteryBoxSidePanel _mysteryBoxSidePanel = null!;

    public QuestPanel QuestPanel => _questPanel;

    public SpecialQuestsPanel SpecialQuestsPanel => _specialQuestsPanel;

    public GameEventPanel GameEventPanel => _gameEventPanel;

    public ChallengeSidePanel ChallengeSidePanel => _challengeSidePanel;

    public RetentionChallengeSidePanel RetentionChallengeSidePanel => _retentionChallengeSidePanel;

    public PvpSidePanel PvpSidePanel => _pvpSidePanel;

    public OfferPanel OfferPanel => _offerPanel;

    public MysteryBoxSidePanel MysteryBoxSidePanel => _mysteryBoxSidePanel;

    private StackLayout CreateSidePanels()
    {
        _questPanel = QuestPanel.Create();
        _questPanel.OnGrindClick = OnGrindClick;
        _specialQuestsPanel = SpecialQuestsPanel.Create(QuestCategory.Special);
        _specialQuestsPanel.MainWindow = this;
        _specialQuestsPanel.OnInfoClicked += ShowSpecialQuestReward;
        _gameEventPanel = GameEventPanel.Create();
        _gameEventPanel.GameEventClickEvent += gameEvent => GameEventWindowHelper.ShowGameEvent(Manager, Metagame, gameEvent);
        _challengeSidePanel = ChallengeSidePanel.Create();
        _challengeSidePanel.ChallengeClickEvent += challenge => ChallengeWindowHelper.ShowChallenge(Manager, Metagame, challenge);
        _retentionChallengeSidePanel = RetentionChallengeSidePanel.Create();
        _retentionChallengeSidePanel.ChallengeClickEvent += challenge => RetentionChallengeWindowHelper.ShowRetentionChallenge(Manager, Metagame, challenge);
        _pvpSidePanel = PvpSidePanel.Create();
        _pvpSidePanel.PvpClickEvent += OnPvpLeaderboardButtonClick;
        _mysteryBoxSidePanel = MysteryBoxSidePanel.Create();
        _mysteryBoxSidePanel.MysteryBoxClickEvent += OnMysteryBoxClick;
        // It opens once nothing else is on screen: never over the tour, a story or another window of the town.
        // The town's own tour counts from the moment the town opens, before the menu calls this its state.
        _mysteryBoxSidePanel.HoldsBack = () => Context?.Metagame is { } metagame && (metagame.IsTourRunning(_profile) || metagame.IsPopUpShown())
            || TutorialManager.UseTutorials && !_profile.ConditionsManager.IsConditionFulfilled(MetagameManager.CityTutorialPassed)
            || Manager?.GetLayer(UIWindowsLayerType.Modal)?.Current is not null || Manager?.IsBusy == true;
        _offerPanel = OfferPanel.Create();
        _offerPanel.OfferClickEvent += offer =>
            BuyOfferWindowHelper.ShowFeaturedBuy(Manager, Metagame, offer.TargetKey, _ => _offerPanel.UpdateView(), OfferBuyWindowMode.Independent);
        _offerPanel.OffersClickEvent += OnOffersClick;
        var column = Kit.Column(_gameEventPanel.Root, (Element)_challengeSidePanel.Owner, (Element)_retentionChallengeSidePanel.Owner, (Element)_pvpSidePanel.Owner,
                (Element)_mysteryBoxSidePanel.Owner)
            .Spaced(10);
        column.Name = "SidePanels";
        return column;
    }

    private void ShowSidePanels()
    {
        _questPanel.Init(_profile, Manager, Metagame);
        _retentionChallengeSidePanel.Init();
        _pvpSidePanel.Init();
        _mysteryBoxSidePanel.Init();
    }

    /// <summary>The head box's window; the side button follows the queue once it closes.</summary>
    public void OnMysteryBoxClick()
    {
        if (_profile.RewardsManager.GetCurrentMysteryBox() is not { } box)
            return;
        if (MysteryBoxWindowHelper.ShowMysteryBox(Manager, box) is { } window)
            window.Closed += _ => _mysteryBoxSidePanel.UpdateView();
    }

    /// <summary>What the special quest's chest may give; a finished one is claimed from there.</summary>
    private void ShowSpecialQuestReward(IQuest quest)
    {
        var status = QuestView.Plain(quest.Status);
        var (titles, callbacks) = status switch
        {
            QuestStatus.Completed => (new[] { "UI/Button/Claim" }, new Action?[] { _specialQuestsPanel.OnClaimClick }),
            QuestStatus.Active => (["UI/Button/Claim"], [null]),
            QuestStatus.RewardClaimed => (["UI/Button/Claimed"], [null]),
            _ => ([], []),
        };
        var manager = Manager;
        CardPreviewWindowHelper.ShowRewardPreview(manager, [quest.RewardKey], titles, callbacks,
            card => CardInfoWindowHelper.ShowCardInfo(manager, card), quest.RewardAmountCoef);
    }

    public void OnQuestsClick() => QuestsWindowHelper.ShowQuests(Manager, Metagame, QuestCategory.Daily);

    public void OnPvpLeaderboardButtonClick() => PvpLeaderboardWindowHelper.ShowPvpLeaderboard(Manager, _profile.PvpManager.CurrentPvp);

    /// <summary>The first hero's trial there is, whatever its state; without one the hall does nothing.</summary>
    private void OnHeroesClick()
    {
        // The hall shows the trial under way (or won and waiting for its claim); only when none is, the first of them.
        if (_profile.OneStageChallenge is not { } challenges)
            return;
        if (challenges.GetShownChallenge(ChallengeCategory.Hero) is { } hero)
            HeroChallengeWindowHelper.ShowHeroChallenge(Manager, Metagame, hero);
    }
}
