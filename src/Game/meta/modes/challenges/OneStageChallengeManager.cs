/*
 * Runs the one-stage challenges of one profile, with a live object for each table row over its
 * saved state. Init matches rows with states when the manager is built; after that the inherited
 * Update calls CheckChallenges when a start or end has been reached, or when the conditions or
 * quests have a new version. A check moves a challenge from Inactive to Active, then back to
 * Inactive outside its dates or on to Completed when won. TryClaimChallengeReward pays a completed
 * one, and an auto-resetting challenge then becomes Active again.
 */
namespace RirazOvuviru;

/// <summary>
/// The one-stage challenges: each starts inside its dates (or for a number of hours) once its start condition holds,
/// is won when all its win conditions hold, and pays one reward.
/// </summary>
public sealed class OneStageChallengeManager : ChallengeManager<OneStageChallenge, OneStageChallengeState>
{
    /// <summary>
    /// In table order, and replaced as a whole by Init, never edited in place, so a loop already
    /// running over it is not disturbed.
    /// </summary>
    private OneStageChallenge[] _challenges = [];
    private long _nextTickToCheck;

    public OneStageChallengeManager(PlayerProfile profile)
        : base(profile) => Init();

    /// <summary>
    /// Init creates the list before anything reads it, which is what the null-forgiving mark relies
    /// on.
    /// </summary>
    protected override List<OneStageChallengeState> Saved => Profile.Data.Challenges!;

    protected override IReadOnlyList<OneStageChallenge> Live => _challenges;

    public IOneStageChallenge[] GetChallenges() => [.. _challenges];

    public IOneStageChallenge? GetChallengeByKey(string? key) => Find(key);

    /// <summary>
    /// The "or" joins only the two states inside the pattern; being unclaimed and of the right
    /// category is required in both cases.
    /// </summary>
    public IOneStageChallenge? GetActiveOrCompletedChallenge(ChallengeCategory category) => _challenges.FirstOrDefault(challenge =>
        challenge.ActivityState is ChallengeActivityState.Active or ChallengeActivityState.Completed
        && !challenge.IsRewardsClaimed && challenge.Category == category);

    /// <summary>
    /// The trial the Hall of Heroes shows: the one under way, or won and waiting for its claim; when none is, the first of
    /// its category.
    /// </summary>
    public IOneStageChallenge? GetShownChallenge(ChallengeCategory category) =>
        GetActiveOrCompletedChallenge(category) ?? _challenges.FirstOrDefault(challenge => challenge.Category == category);

    /// <summary>
    /// Counted afresh at each call, so it can fall when a condition stops holding;
    /// challenge.Progress keeps the highest count a check has seen.
    /// </summary>
    public int GetChallengeProgress(IOneStageChallenge challenge) => challenge.WinConditions.Count(IsMet);

    /// <summary>Pays a completed challenge once. A claim that cannot pay changes nothing, so it can be made again.</summary>
    public bool TryClaimChallengeReward(string? key, out List<ICard> reward)
    {
        reward = [];
        if (Find(key) is not { ActivityState: ChallengeActivityState.Completed, IsRewardsClaimed: false } challenge)
            return false;
        // Looked up before the claim is marked, so a missing card leaves the reward claimable.
        if (Cards.GetCardSetting(challenge.RewardCardKey) is not { } card)
        {
            Log.Error("No card settings for reward card " + challenge.RewardCardKey);
            return false;
        }

        // Marked before the cards are added, since adding them advances quests and so runs the checks again.
        challenge.OneStageState.IsRewardClaimed = true;
        var cards = Profile.LootManager.GenerateLoot(Profile.Progress.DifficultyLevel, card.LootKey, 1, random: null) ?? [];
        foreach (var drawn in cards)
            Profile.Collection.AddCard(drawn);
        reward.AddRange(cards);
        // Comes after the payment, because the reset clears the claimed flag again; the call of
        // Changed below then covers both the claim and the restart.
        if (challenge.Setting.AutoReset)
            ResetChallenge(challenge.Key);
        Changed();
        return true;
    }

    /// <summary>Starts the challenge over inside its current run.</summary>
    public void ResetChallenge(string? key)
    {
        Profile.VisualNotifications.TriggerNotification(NotificationTrigger.ChallengeUpdated);
        if (Find(key) is not { } challenge)
            return;
        // A quest left completed would still meet its condition, and the next check would complete
        // the challenge again at once. Conditions that are not quests stay as they are.
        foreach (var condition in challenge.WinConditions.Where(condition => condition.IsQuest))
        {
            Profile.QuestManager.DeactivateQuest(condition.Key);
            Profile.QuestManager.ActivateQuest(condition.Key);
        }

        challenge.State.ActivityState = ChallengeActivityState.Active;
        challenge.OneStageState.IsRewardClaimed = false;
    }

    public void ResetChallenges()
    {
        // Must run before Init replaces the live challenges: the quests to deactivate are found
        // through them. The copy is needed because each removal edits Saved.
        foreach (var state in Saved.ToList())
            RemoveChallengeRelatedDataFromProfile(state);
        Init();
        CheckChallenges();
    }

    public void CheckChallenges()
    {
        Profile.VisualNotifications.TriggerNotification(NotificationTrigger.ChallengeUpdated);
        if (!IsUnlocked)
            return;
        var now = Now;
        // The order of the steps lets one pass both start a challenge and complete it, when its
        // conditions already hold.
        foreach (var challenge in _challenges)
        {
            var state = challenge.State;
            // Both ends are exclusive. A run by hours whose end has passed fails this test too,
            // since its state holds the dates of that run, so it does not start again by itself.
            if (state.ActivityState == ChallengeActivityState.Inactive && state.StartDateTicks < now && now < state.EndDateTicks && IsStartConditionsFulfilled(challenge))
                ActivateChallenge(challenge, now);
            // Only Active ones are ended; a Completed challenge keeps its state after the end
            // date, so its reward can still be claimed.
            if (state.ActivityState == ChallengeActivityState.Active && (now < state.StartDateTicks || state.EndDateTicks < now))
                DeactivateChallenge(challenge);
            if (state.ActivityState == ChallengeActivityState.Active && IsWinConditionsCompleted(challenge))
                CompleteChallenge(challenge);

            var progress = GetChallengeProgress(challenge);
            if (progress <= challenge.Progress)
                continue;
            // The first check after Init starts from -1 and only records the count: going from -1
            // to 2 is silent, while a later step from 2 to 3 marks the challenge as not viewed.
            if (challenge.Progress >= 0)
            {
                state.IsViewed = false;
                Changed();
            }

            challenge.Progress = progress;
        }
    }

    /// <summary>
    /// With no win conditions this is true, so such a challenge completes in the pass that
    /// activates it.
    /// </summary>
    public bool IsWinConditionsCompleted(IOneStageChallenge challenge) => challenge.WinConditions.All(IsMet);

    /// <summary>The nearest start or end of a run that lies ahead; the largest long when there is none.</summary>
    public long CalculateNextTickForCheck()
    {
        var (now, next) = (Now, long.MaxValue);
        foreach (var state in _challenges.Select(challenge => challenge.State))
        {
            if (state.StartDateTicks > now && state.StartDateTicks < next)
                next = state.StartDateTicks;
            if (state.EndDateTicks > now && state.EndDateTicks < next)
                next = state.EndDateTicks;
        }

        return next;
    }

    /// <summary>
    /// Rounds to whole milliseconds, which drops the noise of a float: 0.1 hours comes to about
    /// 360000.005 ms and gives 360000 ms, or 3,600,000,000 ticks.
    /// </summary>
    private static long HoursToTicks(float hours) => (long)Math.Round(hours * 3_600_000d) * TimeSpan.TicksPerMillisecond;

    private void Init()
    {
        Profile.Data.Challenges ??= [];
        var challenges = new List<OneStageChallenge>();
        foreach (var setting in ChallengesSettings.GetAllOneStageChallengeSettings())
        {
            var state = Saved.FirstOrDefault(saved => saved.Key == setting.Key);
            if (state is null)
            {
                state = new OneStageChallengeState
                {
                    Key = setting.Key,
                    ActivityState = ChallengeActivityState.Inactive,
                    StartDateTicks = setting.StartDateTicks.Ticks,
                    EndDateTicks = setting.EndDateTicks.Ticks,
                };
                Saved.Add(state);
                Changed();
            }

            // Dated challenges take their dates from the table at each Init, so an edited row
            // moves a saved challenge as well. One that runs by hours keeps the dates written at
            // its activation.
            if (!setting.UseDuration)
                (state.StartDateTicks, state.EndDateTicks) = (setting.StartDateTicks.Ticks, setting.EndDateTicks.Ticks);
            challenges.Add(new OneStageChallenge(setting, state) { Progress = -1 });
        }

        _challenges = [.. challenges];
        _nextTickToCheck = CalculateNextTickForCheck();
        // The present versions count as seen, so building the manager brings on no check;
        // ResetChallenges therefore calls CheckChallenges itself.
        SeeVersions(unseen: false);
        RemoveRedundantChallenges();
    }

    protected override bool HasClockMoved()
    {
        if (Now < _nextTickToCheck)
            return false;
        // Looks only for bounds later than now, so one that has been reached is not reported again
        // at the next update.
        _nextTickToCheck = CalculateNextTickForCheck();
        return true;
    }

    protected override void CheckStates() => CheckChallenges();

    protected override bool HasSetting(string key) => ChallengesSettings.GetOneStageChallengeSetting(key) is not null;

    protected override void OnStateRemoved(OneStageChallenge challenge)
    {
        foreach (var condition in challenge.WinConditions.Where(condition => condition.IsQuest))
            Profile.QuestManager.DeactivateQuest(condition.Key);
    }

    private void ActivateChallenge(OneStageChallenge challenge, long now)
    {
        Profile.VisualNotifications.TriggerNotification(NotificationTrigger.ChallengeUpdated);
        challenge.State.ActivityState = ChallengeActivityState.Active;
        if (challenge.UseDuration)
        {
            // Starts the run 10,000 ticks, one millisecond, in the past, so that now lies strictly
            // after the start; the end is counted from that start.
            challenge.State.StartDateTicks = now - 10_000;
            challenge.State.EndDateTicks = challenge.State.StartDateTicks + HoursToTicks(challenge.DurationHours);
        }

        foreach (var condition in challenge.WinConditions.Where(condition => condition.IsQuest))
        {
            // Quests already active or completed are left alone, so one finished earlier counts
            // towards the win at once. A missing quest does not stop the activation, but its
            // condition cannot be met while it is missing.
            if (Profile.QuestManager.GetQuest(condition.Key) is not { } quest)
                Log.Error("No quest " + condition.Key + " found");
            else if (quest.Status == QuestStatus.NotActive)
                Profile.QuestManager.ActivateQuest(condition.Key);
        }

        Changed();
    }

    private void DeactivateChallenge(OneStageChallenge challenge)
    {
        challenge.State.ActivityState = ChallengeActivityState.Inactive;
        Changed();
    }

    private void CompleteChallenge(OneStageChallenge challenge)
    {
        Profile.VisualNotifications.TriggerNotification(NotificationTrigger.ChallengeCompleted);
        challenge.State.ActivityState = ChallengeActivityState.Completed;
        Changed();
    }

    private bool IsMet(ChallengeCondition condition)
    {
        if (!condition.IsQuest)
            return Profile.ConditionsManager.IsConditionFulfilled(condition.Key);
        if (Profile.QuestManager.GetQuest(condition.Key) is { } quest)
            return quest.Status is QuestStatus.Completed or QuestStatus.NewCompleted;
        Log.Error("No quest " + condition.Key + " found");
        return false;
    }
}
