/*
 * Fills the challenge dialog from its context, keeps its countdown running and pays out the
 * reward. OnShow stores the challenge first, because ShowQuests, ShowReward and ShowProgress all
 * read it from the field. While the window is shown, OnUpdate refreshes only the time left and
 * checks whether to close. A claim goes through the profile's challenge manager, and OnClose
 * removes the quest rows.
 */
namespace RirazOvuviru;

/// <summary>
/// A challenge of quests: what it asks, how many of its quests are done, the time left and its reward, which is
/// claimed here once every quest is done. The window goes by itself when the challenge ends or is paid.
/// </summary>
public sealed partial class ChallengeWindow : UIWindow<ChallengeWindowContext>
{
    private IOneStageChallenge? _curOneStageChallenge;
    private readonly List<QuestDetailedView> _questViews = [];

    public IReadOnlyList<QuestDetailedView> QuestViews => _questViews;

    public Button ClaimButton => _claimButton;

    public string ProgressText => _progressCounter.Text;

    private static OneStageChallengeManager? Challenges => Core.PlayerProfile?.OneStageChallenge;

    protected override void OnShow()
    {
        _curOneStageChallenge = Context!.OneStageChallenge;
        var key = _curOneStageChallenge.Key;
        _title.Text = Localization.Localize("Challenge/" + key + "/Name") ?? "";
        _description.Text = Localization.Localize("Challenge/" + key + "/Description") ?? "";
        ChallengeViews.ShowTimer(_timer, _timerText, _curOneStageChallenge.EndDateTick);
        ShowQuests();
        ShowReward();
        ShowProgress();
        _art.Sprite = ChallengeViews.IconOf(_curOneStageChallenge.Icon);
    }

    protected override void OnClose()
    {
        // The rows belong to one showing; destroying them and emptying the list keeps a later
        // OnShow from adding to old ones.
        foreach (var view in _questViews)
            view.Owner.Destroy();
        _questViews.Clear();
    }

    private void ShowQuests()
    {
        var quests = Core.PlayerProfile!.QuestManager;
        foreach (var condition in _curOneStageChallenge!.WinConditions.Where(condition => condition.IsQuest))
        {
            // A condition without a matching quest is logged and gets no row, but still counts in
            // the total that ShowProgress displays.
            if (quests.GetQuest(condition.Key) is not Quest quest)
            {
                Log.Error("No " + condition.Key + " found");
                continue;
            }

            // Opening the window can therefore change game state: a quest not yet active is
            // activated before its row is drawn.
            if (quest.Status == QuestStatus.NotActive)
                quests.ActivateQuest(quest);
            var view = QuestDetailedView.Create(claimable: false);
            _quests.AddChild(view.Owner);
            view.Show(quest);
            _questViews.Add(view);
        }
    }

    private void ShowReward()
    {
        // OnClose leaves the reward tile standing, so the old one goes here. The list is copied
        // because destroying children while walking them could disturb the walk.
        foreach (var child in _reward.Children.ToList())
            child.Destroy();
        var challenge = _curOneStageChallenge!;
        // Without a card there is nothing to show, so the claim button is hidden too and the
        // method ends early.
        if (Cards.CreateCard(challenge.RewardCardKey, 1) is not { } card)
        {
            Log.Error("No " + challenge.RewardCardKey + " reward card found");
            _claimButton.Active = false;
            return;
        }

        _reward.AddChild(ChallengeViews.ChestTile(Manager, card));
        _rewardName.Text = Localization.Localize(card.Key, "Name") ?? "";
        _claimButton.Active = challenge.ActivityState == ChallengeActivityState.Completed && !challenge.IsRewardsClaimed;
    }

    private void ShowProgress()
    {
        var challenge = _curOneStageChallenge!;
        var progress = Challenges?.GetChallengeProgress(challenge) ?? 0;
        // Counts all win conditions, not only the quests listed above. With three conditions and a
        // progress of 2 the counter reads "2/3"; with none, the bar's maximum is still 1, so its
        // range is never empty.
        var total = challenge.WinConditions.Length;
        (_progress.Max, _progress.Value) = (Math.Max(1, total), progress);
        _progressCounter.Text = ChallengeViews.Count(progress) + "/" + ChallengeViews.Count(total);
    }

    protected override void OnUpdate()
    {
        if (_curOneStageChallenge is not { } challenge || !Shown)
            return;
        ChallengeViews.ShowTimer(_timer, _timerText, challenge.EndDateTick);
        // An inactive challenge, or a completed one already paid, has nothing left to do here. A
        // completed but unpaid one keeps the window open for the claim.
        if (challenge.ActivityState == ChallengeActivityState.Inactive
            || (challenge.ActivityState == ChallengeActivityState.Completed && challenge.IsRewardsClaimed))
            Close();
    }

    public void OnClaimClicked()
    {
        if (_curOneStageChallenge is not { } challenge || Challenges is not { } challenges)
            return;
        // Taken before the claim, so the loot display has its manager whatever the claim does to
        // this window.
        var manager = Manager;
        if (challenges.TryClaimChallengeReward(challenge.Key, out var cards))
            ChallengeViews.ShowGranted(manager, challenge.RewardCardKey, [.. cards]);
        else
            Log.Error("No challenge reward");
        // Closes whether or not the claim succeeded; a failed one is only logged.
        Close();
    }
}
