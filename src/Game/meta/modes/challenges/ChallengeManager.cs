namespace RirazOvuviru;

/// <summary>
/// What the managers of both kinds of challenge share: live challenges over the saved states of one profile list, a
/// check of their states whenever their clock, the unlock conditions or the quests have moved, and the version that the
/// windows, the side panel and the badges compare.
/// </summary>
public abstract class ChallengeManager<TChallenge, TState>
    where TChallenge : Challenge
    where TState : ChallengeState
{
    public const string UnlockCondition = "UnlockChallenges";

    private int _cachedConditionsVersion;
    private int _cachedQuestsVersion;

    protected ChallengeManager(PlayerProfile profile) => Profile = profile;

    public int Version { get; private set; }

    protected PlayerProfile Profile { get; }

    protected static long Now => GameTime.UtcNow.Ticks;

    /// <summary>This kind's saved states in the profile.</summary>
    protected abstract List<TState> Saved { get; }

    protected abstract IReadOnlyList<TChallenge> Live { get; }

    protected bool IsUnlocked => Profile.ConditionsManager.IsConditionFulfilled(UnlockCondition);

    public void Update()
    {
        var changed = HasClockMoved();
        if (Profile.ConditionsManager.Version != _cachedConditionsVersion)
        {
            _cachedConditionsVersion = Profile.ConditionsManager.Version;
            changed = true;
        }

        if (Profile.QuestManager.Version != _cachedQuestsVersion)
        {
            _cachedQuestsVersion = Profile.QuestManager.Version;
            changed = true;
        }

        if (changed)
            CheckStates();
    }

    public void ChallengeUpdateIsSeen(string? key)
    {
        Profile.VisualNotifications.TriggerNotification(NotificationTrigger.ChallengeUpdated);
        if (Find(key) is { } challenge)
            challenge.State.IsViewed = true;
        Changed();
    }

    public bool IsStartConditionsFulfilled(IChallenge challenge) => IsStartConditionsFulfilled(challenge.StartConditionKey);

    /// <summary>Whether the time that starts and ends this kind's runs has moved since the last look.</summary>
    protected abstract bool HasClockMoved();

    /// <summary>Moves every challenge on by the time, the conditions and the quests as they stand.</summary>
    protected abstract void CheckStates();

    protected abstract bool HasSetting(string key);

    /// <summary>What goes with a live challenge whose saved state is dropped.</summary>
    protected virtual void OnStateRemoved(TChallenge challenge)
    {
    }

    protected bool IsStartConditionsFulfilled(string conditionKey) => Profile.ConditionsManager.IsConditionFulfilled(conditionKey);

    /// <summary>Takes the versions seen as they stand now, or as unseen so that the first update checks at once.</summary>
    protected void SeeVersions(bool unseen)
    {
        _cachedConditionsVersion = unseen ? -1 : Profile.ConditionsManager.Version;
        _cachedQuestsVersion = unseen ? -1 : Profile.QuestManager.Version;
    }

    /// <summary>Drops the saved states that no row of the table names any more.</summary>
    protected void RemoveRedundantChallenges()
    {
        foreach (var state in Saved.Where(state => !HasSetting(state.Key)).ToList())
            RemoveChallengeRelatedDataFromProfile(state);
    }

    protected void RemoveChallengeRelatedDataFromProfile(TState state)
    {
        Saved.Remove(state);
        if (Find(state.Key) is { } challenge)
            OnStateRemoved(challenge);
        else
            Changed();
    }

    protected TChallenge? Find(string? key) => Live.FirstOrDefault(challenge => challenge.Key == key);

    protected void Changed()
    {
        Version++;
        Profile.UpVersion();
    }
}
