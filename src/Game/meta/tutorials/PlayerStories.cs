/*
 * Keeps the player's progress through the card stories as flags in the profile. The constructor
 * cleans the saved list and runs a first activation pass, so StoriesSetting.Init has to come
 * before it. After that, Update repeats the pass when the conditions manager's version has
 * changed, and the MarkStoryAsSeen methods add the Seen flag. Each real change of status raises
 * Version and the profile's version.
 */
namespace RirazOvuviru;

/// <summary>The player's card stories: each becomes active once its conditions hold, and new until the gallery shows it.</summary>
public sealed class PlayerStories
{
    private readonly PlayerProfile _playerProfile;
    private readonly PlayerProfileData _data;
    /// <summary>
    /// Holds the same StoryState objects as the profile's list, so a state must be added to or
    /// removed from both.
    /// </summary>
    private readonly Dictionary<string, StoryState> _storyStateByKey = [];
    private int _cachedConditionsVersion;

    public PlayerStories(PlayerProfile profile)
    {
        _playerProfile = profile;
        _data = profile.Data;
        Init();
        Version++;
    }

    public int Version { get; private set; }

    public IEnumerable<StoryState> States => _data.Stories!;

    public void Update()
    {
        if (_playerProfile.ConditionsManager.Version == _cachedConditionsVersion)
            return;
        // Stored before the pass, so if an activation changes the conditions, the next Update runs
        // again.
        _cachedConditionsVersion = _playerProfile.ConditionsManager.Version;
        ActivationPass();
    }

    public void ActivateStory(string? key)
    {
        // The check also guards the call below: GetOrCreateStory gives null only for a key that is
        // no card story.
        if (StoriesSetting.GetCardStory(key) is not null)
            ActivateStory(GetOrCreateStory(key!)!);
    }

    public void ActivateStory(StoryState state)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.StoriesUpdate);
        if (state.Status.HasFlag(StoryStatus.Active))
            return;
        // Activation makes a story new again: a status of 4 (Seen) becomes 2 (Active), and a fresh
        // 0 also becomes 2.
        state.Status = (state.Status | StoryStatus.Active) & ~StoryStatus.Seen;
        Changed();
    }

    /// <summary>The state of a card story, made when it has none; null for a key that is no card story.</summary>
    public StoryState? GetOrCreateStory(string key)
    {
        if (_storyStateByKey.TryGetValue(key, out var state))
            return state;
        if (StoriesSetting.GetCardStory(key) is null)
            return null;
        state = new StoryState { Key = key, Status = 0 };
        _storyStateByKey.Add(key, state);
        _data.Stories!.Add(state);
        return state;
    }

    public void MarkStoryAsSeen(string? key)
    {
        // Creates nothing: a key without a state is ignored.
        if (key is not null && _storyStateByKey.TryGetValue(key, out var state))
            MarkStoryAsSeen(state);
    }

    public void MarkStoryAsSeen(StoryState state)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.StoriesUpdate);
        if (state.Status.HasFlag(StoryStatus.Seen))
            return;
        // Active stays beside Seen, so 2 becomes 6.
        state.Status |= StoryStatus.Seen;
        Changed();
    }

    public void MarkAllStoriesAsSeen()
    {
        // Walks a copy, so a change to the list during the calls cannot break the loop.
        foreach (var state in _data.Stories!.ToList())
            MarkStoryAsSeen(state);
    }

    private void Init()
    {
        _data.Stories ??= [];
        for (var index = 0; index < _data.Stories.Count;)
        {
            var state = _data.Stories[index];
            // Unknown keys are turned away before TryAdd, so they never reach the dictionary;
            // TryAdd then refuses a repeated key, and the first state stays.
            if (StoriesSetting.GetCardStory(state.Key) is null || !_storyStateByKey.TryAdd(state.Key, state))
            {
                _data.Stories.RemoveAt(index);
                _playerProfile.UpVersion();
                continue;
            }

            index++;
        }

        ActivationPass();
    }

    private void ActivationPass()
    {
        foreach (var story in StoriesSetting.GetCardStories())
        {
            // A story that has a state is passed over, whatever its status, so one already seen
            // does not turn new when its conditions are checked again.
            if (!_storyStateByKey.ContainsKey(story.Key) && story.IsOpened(_playerProfile.ConditionsManager))
                ActivateStory(GetOrCreateStory(story.Key)!);
        }
    }

    private void Changed()
    {
        Version++;
        _playerProfile.UpVersion();
    }
}
