namespace RirazOvuviru;

/// <summary>
/// The one-stage challenges: each starts inside its dates (or for a number of hours) once its start condition holds,
/// is won when all its win conditions hold, and pays one reward.
/// </summary>
public sealed class OneStageChallengeManager
{
    public const string UnlockCondition = "UnlockChallenges";

    private readonly PlayerProfile _profile;
    private OneStageChallenge[] _challenges = [];
    private long _nextTickToCheck;
    private int _cachedConditionsVersion;
    private int _cachedQuestsVersion;

    public OneStageChallengeManager(PlayerProfile profile)
    {
        _profile = profile;
        Init();
    }

    public int Version { get; private set; }

    private List<OneStageChallengeState> Saved => _profile.Data.Challenges!;

    private static long Now => GameTime.UtcNow.Ticks;

    public void Update()
    {
        var changed = false;
        if (Now >= _nextTickToCheck)
        {
            _nextTickToCheck = CalculateNextTickForCheck();
            changed = true;
        }

        if (_profile.ConditionsManager.Version != _cachedConditionsVersion)
        {
            _cachedConditionsVersion = _profile.ConditionsManager.Version;
            changed = true;
        }

        if (_profile.QuestManager.Version != _cachedQuestsVersion)
        {
            _cachedQuestsVersion = _profile.QuestManager.Version;
            changed = true;
        }

        if (changed)
            CheckChallenges();
    }

    public IOneStageChallenge[] GetChallenges() => [.. _challenges];

    public IOneStageChallenge? GetChallengeByKey(string? key) => Find(key);

    public IOneStageChallenge? GetActiveOrCompletedChallenge(ChallengeCategory category) => _challenges.FirstOrDefault(challenge =>
        challenge.ActivityState is ChallengeActivityState.Active or ChallengeActivityState.Completed
        && !challenge.IsRewardsClaimed && challenge.Category == category);

    public int GetChallengeProgress(IOneStageChallenge challenge) => challenge.WinConditions.Count(IsMet);

    /// <summary>Pays a completed challenge once. A claim that cannot pay changes nothing, so it can be made again.</summary>
    public bool TryClaimChallengeReward(string? key, out List<ICard> reward)
    {
        reward = [];
        if (Find(key) is not { ActivityState: ChallengeActivityState.Completed, IsRewardsClaimed: false } challenge)
            return false;
        if (Cards.GetCardSetting(challenge.RewardCardKey) is not { } card)
        {
            Log.Error("No card settings for reward card " + challenge.RewardCardKey);
            return false;
        }

        // Marked before the cards are added, since adding them advances quests and so runs the checks again.
        challenge.OneStageState.IsRewardClaimed = true;
        var cards = _profile.LootManager.GenerateLoot(_profile.Progress.DifficultyLevel, card.LootKey, 1, random: null) ?? [];
        foreach (var drawn in cards)
            _profile.Collection.AddCard(drawn);
        reward.AddRange(cards);
        if (challenge.Setting.AutoReset)
            ResetChallenge(challenge.Key);
        Changed();
        return true;
    }

    public void ChallengeUpdateIsSeen(string? key)
    {
        _profile.VisualNotifications.TriggerNotification(NotificationTrigger.ChallengeUpdated);
        if (Find(key) is { } challenge)
            challenge.State.IsViewed = true;
        Changed();
    }

    /// <summary>Starts the challenge over inside its current run.</summary>
    public void ResetChallenge(string? key)
    {
        _profile.VisualNotifications.TriggerNotification(NotificationTrigger.ChallengeUpdated);
        if (Find(key) is not { } challenge)
            return;
        foreach (var condition in challenge.WinConditions.Where(condition => condition.IsQuest))
        {
            _profile.QuestManager.DeactivateQuest(condition.Key);
            _profile.QuestManager.ActivateQuest(condition.Key);
        }

        challenge.State.ActivityState = ChallengeActivityState.Active;
        challenge.OneStageState.IsRewardClaimed = false;
    }

    public void ResetChallenges()
    {
        foreach (var state in Saved.ToList())
            RemoveChallengeRelatedDataFromProfile(state);
        Init();
        CheckChallenges();
    }

    public void CheckChallenges()
    {
        _profile.VisualNotifications.TriggerNotification(NotificationTrigger.ChallengeUpdated);
        if (!_profile.ConditionsManager.IsConditionFulfilled(UnlockCondition))
            return;
        var now = Now;
        foreach (var challenge in _challenges)
        {
            var state = challenge.State;
            if (state.ActivityState == ChallengeActivityState.Inactive && state.StartDateTicks < now && now < state.EndDateTicks && IsStartConditionsFulfilled(challenge))
                ActivateChallenge(challenge, now);
            if (state.ActivityState == ChallengeActivityState.Active && (now < state.StartDateTicks || state.EndDateTicks < now))
                DeactivateChallenge(challenge);
            if (state.ActivityState == ChallengeActivityState.Active && IsWinConditionsCompleted(challenge))
                CompleteChallenge(challenge);

            var progress = GetChallengeProgress(challenge);
            if (progress <= challenge.Progress)
                continue;
            if (challenge.Progress >= 0)
            {
                state.IsViewed = false;
                Changed();
            }

            challenge.Progress = progress;
        }
    }

    public bool IsStartConditionsFulfilled(IChallenge challenge) => _profile.ConditionsManager.IsConditionFulfilled(challenge.StartConditionKey);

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

    private static long HoursToTicks(float hours) => (long)Math.Round(hours * 3_600_000d) * TimeSpan.TicksPerMillisecond;

    private void Init()
    {
        _profile.Data.Challenges ??= [];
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

            if (!setting.UseDuration)
                (state.StartDateTicks, state.EndDateTicks) = (setting.StartDateTicks.Ticks, setting.EndDateTicks.Ticks);
            challenges.Add(new OneStageChallenge(setting, state) { Progress = -1 });
        }

        _challenges = [.. challenges];
        _nextTickToCheck = CalculateNextTickForCheck();
        _cachedConditionsVersion = _profile.ConditionsManager.Version;
        _cachedQuestsVersion = _profile.QuestManager.Version;
        foreach (var state in Saved.Where(state => ChallengesSettings.GetOneStageChallengeSetting(state.Key) is null).ToList())
            RemoveChallengeRelatedDataFromProfile(state);
    }

    private void RemoveChallengeRelatedDataFromProfile(OneStageChallengeState state)
    {
        Saved.Remove(state);
        if (Find(state.Key) is not { } challenge)
        {
            Changed();
            return;
        }

        foreach (var condition in challenge.WinConditions.Where(condition => condition.IsQuest))
            _profile.QuestManager.DeactivateQuest(condition.Key);
    }

    private void ActivateChallenge(OneStageChallenge challenge, long now)
    {
        _profile.VisualNotifications.TriggerNotification(NotificationTrigger.ChallengeUpdated);
        challenge.State.ActivityState = ChallengeActivityState.Active;
        if (challenge.UseDuration)
        {
            challenge.State.StartDateTicks = now - 10_000;
            challenge.State.EndDateTicks = challenge.State.StartDateTicks + HoursToTicks(challenge.DurationHours);
        }

        foreach (var condition in challenge.WinConditions.Where(condition => condition.IsQuest))
        {
            if (_profile.QuestManager.GetQuest(condition.Key) is not { } quest)
                Log.Error("No quest " + condition.Key + " found");
            else if (quest.Status == QuestStatus.NotActive)
                _profile.QuestManager.ActivateQuest(condition.Key);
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
        _profile.VisualNotifications.TriggerNotification(NotificationTrigger.ChallengeCompleted);
        challenge.State.ActivityState = ChallengeActivityState.Completed;
        Changed();
    }

    private bool IsMet(ChallengeCondition condition)
    {
        if (!condition.IsQuest)
            return _profile.ConditionsManager.IsConditionFulfilled(condition.Key);
        if (_profile.QuestManager.GetQuest(condition.Key) is { } quest)
            return quest.Status is QuestStatus.Completed or QuestStatus.NewCompleted;
        Log.Error("No quest " + condition.Key + " found");
        return false;
    }

    private OneStageChallenge? Find(string? key) => _challenges.FirstOrDefault(challenge => challenge.Key == key);

    private void Changed()
    {
        Version++;
        _profile.UpVersion();
    }
}
