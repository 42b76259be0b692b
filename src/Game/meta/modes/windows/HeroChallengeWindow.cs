/*
 * Shows one hero trial and lets the player claim its reward. OnShow takes the challenge from the
 * context, marks its update as seen, builds one view per win condition, then fills in the steps
 * and the reward. After that OnUpdate redraws only when the challenge manager's version number
 * moves. OnClaimClicked grants the reward and closes the window, and OnClose removes the step
 * views.
 */
namespace RirazOvuviru;

/// <summary>
/// A hero's trial: its steps in order, in colour up to the first not yet met, each showing the hero's card on a tap,
/// and the reward, claimed here once every step is met.
/// </summary>
public sealed partial class HeroChallengeWindow : UIWindow<HeroChallengeWindowContext>
{
    private IOneStageChallenge? _curOneStageChallenge;
    private readonly List<HeroChallengeConditionView> _decorators = [];
    private int _cachedChallengesVersion = -1;

    public IReadOnlyList<HeroChallengeConditionView> Conditions => _decorators;

    public Button ClaimButton => _claimButton;

    private static PlayerProfile Profile => Core.PlayerProfile!;

    protected override void OnShow()
    {
        _curOneStageChallenge = Context!.OneStageChallenge;
        var key = _curOneStageChallenge.Key;
        Profile.OneStageChallenge?.ChallengeUpdateIsSeen(key);
        Profile.VisualNotifications.TriggerNotification(NotificationHolderTag.HeroChallengeTab);
        _title.Text = Localization.Localize("Challenge/" + key + "/Name") ?? "";
        _description.Text = Localization.Localize("Challenge/" + key + "/Description") ?? "";
        CreateDecorators();
        UpdateConditionViews();
        UpdateRewardView();
        _art.Sprite = ChallengeViews.IconOf(_curOneStageChallenge.Icon);
        // Stored last, so a version change caused by marking the update seen or by activating
        // quests above does not trigger a second redraw. It falls back to -1 when there is no
        // challenge manager.
        _cachedChallengesVersion = Profile.OneStageChallenge?.Version ?? -1;
    }

    protected override void OnClose()
    {
        // CreateDecorators only appends, so without this clean-up a second showing would list the
        // old steps beside the new ones.
        foreach (var view in _decorators)
            view.Owner.Destroy();
        _decorators.Clear();
    }

    private void CreateDecorators()
    {
        foreach (var condition in _curOneStageChallenge!.WinConditions)
        {
            var view = HeroChallengeConditionView.Create(condition);
            view.InfoClick += OnInfoClick;
            _conditions.AddChild(view.Owner);
            _decorators.Add(view);
        }
    }

    private void UpdateConditionViews()
    {
        // Progress works as the index of the first step not yet met. With progress 2, steps 0, 1
        // and 2 stay in colour and step 3 onwards turns grey.
        var progress = Profile.OneStageChallenge?.GetChallengeProgress(_curOneStageChallenge!) ?? 0;
        var i = 0;
        foreach (var view in _decorators)
        {
            var condition = view.Condition!;
            var completed = false;
            Quest? shown = null;
            if (!condition.IsQuest)
                completed = Profile.ConditionsManager.IsConditionFulfilled(condition.Key);
            else if (Profile.QuestManager.GetQuest(condition.Key) is not Quest quest)
            {
                Log.Error("No " + condition.Key + " found");
                continue;
            }
            else
            {
                // Drawing has a side effect here: a step's quest that is not yet active is
                // started, whether the step is grey or not.
                if (quest.Status == QuestStatus.NotActive)
                    Profile.QuestManager.ActivateQuest(quest);
                // The comparison relies on the order of QuestStatus: a status at or past
                // Completed, once passed through Plain, counts as met.
                completed = QuestView.Plain(quest.Status) >= QuestStatus.Completed;
                shown = quest;
            }

            // The steps up to the first one not met are in colour.
            view.Show(completed, i > progress, shown);
            i++;
        }
    }

    /// <summary>Claimable once every step is met and the reward is not yet taken.</summary>
    private void UpdateRewardView()
    {
        var challenge = _curOneStageChallenge!;
        // The children are copied to a list first because destroying one changes the collection
        // being walked.
        foreach (var child in _reward.Children.ToList())
            child.Destroy();
        if (Cards.CreateCard(challenge.RewardCardKey, 1) is { } card)
        {
            _reward.AddChild(ChallengeViews.Tile(card, ""));
            _rewardName.Text = Localization.Localize(card.Key, "Name") ?? "";
        }

        _claimButton.Interactable = challenge.ActivityState == ChallengeActivityState.Completed && !challenge.IsRewardsClaimed;
        // A taken reward says so, rather than offering a grey claim.
        _claimButton.Find("Label")?.GetComponent<LocalizationText>()?.Key = challenge.IsRewardsClaimed ? "UI/Button/Claimed" : "UI/Button/Claim";
    }

    private void OnInfoClick(HeroChallengeConditionView view)
    {
        // The pattern rejects a missing condition and a null or empty card key in one test, so a
        // step without a card ignores the tap.
        if (view.Condition is not { CardKey.Length: > 0 } condition)
            return;
        if (Cards.CreateEntityCard(condition.CardKey, condition.IntParam) is { } card)
            CardInfoWindowHelper.ShowCardInfo(Manager, card);
    }

    protected override void OnUpdate()
    {
        if (_curOneStageChallenge is not { } challenge || !Shown || Profile.OneStageChallenge is not { } challenges)
            return;
        if (challenges.Version == _cachedChallengesVersion)
            return;
        // Stored before the early return below, so a challenge that is inactive or already claimed
        // is looked at once per version change and not on each update.
        _cachedChallengesVersion = challenges.Version;
        if (challenge.ActivityState == ChallengeActivityState.Inactive
            || (challenge.ActivityState == ChallengeActivityState.Completed && challenge.IsRewardsClaimed))
            return;
        UpdateConditionViews();
        UpdateRewardView();
    }

    public void OnClaimClicked()
    {
        if (_curOneStageChallenge is not { } challenge || Profile.OneStageChallenge is not { } challenges)
            return;
        var manager = Manager;
        if (challenges.TryClaimChallengeReward(challenge.Key, out var cards))
            ChallengeViews.ShowGranted(manager, challenge.RewardCardKey, [.. cards]);
        else
            Log.Error("No challenge reward");
        // Reached after a failed claim too, which is only logged. After a successful one the
        // granted cards have already been opened through the same manager.
        Close();
    }
}
