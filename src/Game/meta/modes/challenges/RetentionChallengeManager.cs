/*
 * Runs the login challenges of one profile; live objects exist only for saved states, and new ones
 * are made at a login. Init marks everything as unseen, so the first Update goes to
 * UpdateChallengesStates, which handles the login once per manager and then ends the runs whose
 * timer is over. A login starts challenges when none is live and counts a day for the active ones.
 * Days are paid through TryClaimReward, singly or by Autoclaim, which PassChallenge calls at the
 * end of a run.
 */
namespace RirazOvuviru;

/// <summary>
/// Login-streak challenges: one step for each start of the game on a new UTC date, one reward per counted day, and
/// what is left unclaimed is paid when the run's timer ends.
/// </summary>
public sealed class RetentionChallengeManager : ChallengeManager<RetentionChallenge, RetentionChallengeState>
{
    private readonly List<RetentionChallenge> _challenges = [];
    /// <summary>
    /// Set only once challenges are unlocked, so a player who unlocks them in mid-session gets the
    /// login counted at that check.
    /// </summary>
    private bool _isLoginProcessed;
    private int _cachedTimersVersion;

    public RetentionChallengeManager(PlayerProfile profile)
        : base(profile) => Init();

    /// <summary>Whether the main menu has offered the window since the last activation.</summary>
    public bool HasShownChallenge { get; set; }

    protected override List<RetentionChallengeState> Saved => Profile.Data.RetentionChallenges!;

    protected override IReadOnlyList<RetentionChallenge> Live => _challenges;

    public bool GetActiveChallenges(out List<IRetentionChallenge> challenges)
    {
        challenges = [.. _challenges.Where(challenge => challenge.ActivityState is ChallengeActivityState.Active or ChallengeActivityState.Completed)];
        return challenges.Count > 0;
    }

    /// <summary>Pays one counted day, once.</summary>
    /// <param name="n">The day, from 0.</param>
    public bool TryClaimReward(string? challengeKey, int n, out List<ICard>? reward)
    {
        reward = null;
        // With Progress 3 only days 0, 1 and 2 can be claimed. The activity state is not tested,
        // which lets PassChallenge pay out a challenge it has already marked as Passed.
        if (Find(challengeKey) is not { RetentionState: { IsRewardClaimed: { } claimed } state } challenge
            || n < 0 || n >= state.Progress || n >= claimed.Length || claimed[n])
            return false;

        // Marked before the cards are added, so a second claim of the same day made meanwhile is
        // refused.
        claimed[n] = true;
        // The flags were sized when the challenge was activated, while the rewards come from the
        // present table, which may be shorter; such a day has no loot key.
        var lootKey = n < challenge.Rewards.Length ? challenge.Rewards[n] : null;
        var cards = Profile.LootManager.GenerateLoot(Profile.Progress.DifficultyLevel, lootKey, 1, random: null) ?? [];
        foreach (var card in cards)
            Profile.Collection.AddCard(card);
        reward = [.. cards];

        // Takes the challenge out of both lists. The local state still points to the removed
        // record, now Inactive, so the step to Passed below is skipped.
        if (challenge.Setting.AutoReset)
            ResetChallenge(challengeKey);
        // Only a Completed challenge passes here; an Active one with all its days claimed goes on,
        // since later logins can add more.
        if (state.ActivityState == ChallengeActivityState.Completed && claimed.Count(day => day) >= state.Progress)
            state.ActivityState = ChallengeActivityState.Passed;
        Changed();
        Log.Message("Successful claim of the " + n + "th day reward");
        return true;
    }

    /// <summary>Pays every counted day not claimed yet.</summary>
    /// <param name="reward">Receives the cards; may be null.</param>
    public void Autoclaim(IRetentionChallenge challenge, List<ICard>? reward)
    {
        var any = false;
        for (var day = 0; day < challenge.Progress; day++)
        {
            if (challenge.IsRewardClaimed is { } claimed && day < claimed.Length && claimed[day])
                continue;
            // When the first payment resets the challenge, it is no longer found, and the
            // remaining days are refused here.
            if (!TryClaimReward(challenge.Key, day, out var cards))
                continue;
            any = true;
            reward?.AddRange(cards ?? []);
        }

        if (any)
            Changed();
    }

    /// <summary>Removes the challenge and its saved state; its timer is left to run out.</summary>
    public void ResetChallenge(string? key)
    {
        if (Find(key) is not { } challenge)
            return;
        challenge.State.ActivityState = ChallengeActivityState.Inactive;
        RemoveChallengeRelatedDataFromProfile(challenge.RetentionState);
        _challenges.Remove(challenge);
    }

    public void CompleteChallenge(IRetentionChallenge challenge)
    {
        if (challenge is not RetentionChallenge own)
            return;
        own.State.ActivityState = ChallengeActivityState.Completed;
        Profile.VisualNotifications.TriggerNotification(NotificationTrigger.ChallengeCompleted);
        Changed();
    }

    /// <summary>Whole UTC days since 0001-01-01, rounded down; any long gives one, since no date is made of it.</summary>
    public static long UtcDayNumber(long ticks) => ticks >= 0 ? ticks / TimeSpan.TicksPerDay : (ticks + 1) / TimeSpan.TicksPerDay - 1;

    private void Init()
    {
        Profile.Data.RetentionChallenges ??= [];
        _challenges.Clear();
        foreach (var state in Saved.ToList())
        {
            if (ChallengesSettings.GetRetentionChallengeSetting(state.Key) is not { } setting)
                continue;
            // Of two saved states with one key the first is kept and the later one is deleted. The
            // loop runs over a copy because of this removal.
            if (Find(state.Key) is not null)
            {
                Saved.Remove(state);
                continue;
            }

            _challenges.Add(new RetentionChallenge(setting, state));
        }

        // No version seen yet, so the first Update runs a check, and with it the login.
        _cachedTimersVersion = -1;
        SeeVersions(unseen: true);
        RemoveRedundantChallenges();
        _isLoginProcessed = false;
    }

    protected override bool HasClockMoved()
    {
        if (Profile.Timers.Version == _cachedTimersVersion)
            return false;
        _cachedTimersVersion = Profile.Timers.Version;
        return true;
    }

    protected override void CheckStates() => UpdateChallengesStates();

    protected override bool HasSetting(string key) => ChallengesSettings.GetRetentionChallengeSetting(key) is not null;

    private void UpdateChallengesStates()
    {
        if (!IsUnlocked)
            return;
        // The login comes before the timers are looked at, so a day counted now is still paid if
        // the run turns out to be over.
        if (!_isLoginProcessed)
        {
            OnLogin();
            _isLoginProcessed = true;
        }

        var now = Now;
        // A copy: passing a challenge may reset it, which takes it out of the list.
        foreach (var challenge in _challenges.ToList())
        {
            if (challenge.ActivityState is not (ChallengeActivityState.Active or ChallengeActivityState.Completed))
                continue;
            // A timer that cannot be found ends the run just as an expired one does; at the exact
            // tick of its deadline it still runs.
            if (Profile.Timers.GetTimerById(challenge.TimerId) is not { } timer || timer.Deadline < now)
                PassChallenge(challenge);
        }
    }

    private void OnLogin()
    {
        // Goes first; a challenge started here already has Progress 1 and today as its last login,
        // so the loop below does not count the same date twice.
        if (TryActivateRetentionChallenge(out _))
            HasShownChallenge = false;

        var now = Now;
        foreach (var challenge in _challenges.Where(challenge => challenge.ActivityState == ChallengeActivityState.Active))
        {
            var state = challenge.RetentionState;
            // Any other date counts as one step, however long the gap: a last login on Monday and
            // a start on Thursday take Progress from 2 to 3, with no return to 1.
            if (UtcDayNumber(now) == UtcDayNumber(state.LastLoginTick))
                continue;
            state.LastLoginTick = now;
            state.Progress++;
            // With seven rewards the seventh counted day completes the challenge, and the count
            // stops there because the loop takes only Active ones.
            if (state.Progress >= challenge.Rewards.Length)
                state.ActivityState = ChallengeActivityState.Completed;
            // A new day's gift waits to be claimed.
            Profile.VisualNotifications.TriggerNotification(NotificationTrigger.RetentionChallengeUpdated);
            Changed();
        }
    }

    private bool TryActivateRetentionChallenge(out IRetentionChallenge? challenge)
    {
        challenge = null;
        // A live challenge in any state, even Passed, holds back new ones until it is removed.
        if (_challenges.Count > 0)
            return false;

        var now = Now;
        // Does not stop at the first match: each row that is inside its dates and has its
        // condition met is started in this pass.
        foreach (var setting in ChallengesSettings.GetAllRetentionChallengeSettings())
        {
            if (Find(setting.Key) is not null || !(setting.StartDateTicks.Ticks < now && now < setting.EndDateTicks.Ticks)
                || !IsStartConditionsFulfilled(setting.ConditionKey))
                continue;

            var state = new RetentionChallengeState
            {
                Key = setting.Key,
                ActivityState = ChallengeActivityState.Active,
                LastLoginTick = now,
                Progress = 1,
                IsRewardClaimed = new bool[setting.RewardCardKeys.Length],
            };
            var created = new RetentionChallenge(setting, state);
            Saved.Add(state);
            _challenges.Add(created);
            ActivateChallenge(created);
            challenge = created;
        }

        return true;
    }

    private void ActivateChallenge(RetentionChallenge challenge)
    {
        challenge.State.ActivityState = ChallengeActivityState.Active;
        // Without a timer the id stays 0, which names no timer: the run is over at the next state update.
        if (challenge.UseDuration)
            challenge.RetentionState.TimerId = Profile.Timers.SetCustomTimer(challenge.DurationHours)?.Id ?? 0;
        Profile.VisualNotifications.TriggerNotification(NotificationTrigger.ChallengeUpdated);
        Changed();
    }

    private void PassChallenge(RetentionChallenge challenge)
    {
        // Set before Autoclaim, so that checks running during the payment skip this challenge. The
        // cards go to the collection, and the null list means that nobody is told which they were.
        challenge.State.ActivityState = ChallengeActivityState.Passed;
        challenge.RetentionState.TimerId = 0;
        Autoclaim(challenge, null);
        Profile.VisualNotifications.TriggerNotification(NotificationTrigger.RetentionChallengeUpdated);
        Changed();
    }
}
