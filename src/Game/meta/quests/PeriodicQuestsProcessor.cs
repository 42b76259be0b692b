/*
 * Keeps a timed quest line going: Update waits for the deadline, moves the timer on and calls
 * Reset. Reset pays completed quests, clears them all, and activates the set that
 * FilterQuestsForActivation draws. The draw works in two steps, first slot kinds from the
 * generation group and then a quest for each kind, with separate limits for common and rare
 * quests.
 */
namespace RirazOvuviru;

/// <summary>Daily or weekly quests: at each period's end the completed ones are paid, all are reset, and a fresh set is drawn.</summary>
public sealed class PeriodicQuestsProcessor : IQuestProcessor
{
    private readonly PlayerProfile _profile;
    private readonly PlayerQuestManager _questManager;
    private readonly QuestsGenerationGroup? _generationGroup;
    private readonly Quest[] _quests;

    public PeriodicQuestsProcessor(PlayerProfile profile, PlayerQuestManager questManager, QuestsGenerationGroup? generationGroup, Quest[] quests)
    {
        (_profile, _questManager, _generationGroup, _quests) = (profile, questManager, generationGroup, quests);
        // A line without quests needs no group.
        if (generationGroup is null && quests.Length > 0)
            Log.Error("No generation group provided for periodic quests processor");
    }

    public void Start()
    {
    }

    public void Update()
    {
        if (_quests.Length == 0)
            return;
        var timerKey = _quests[0].TimerKey;
        var timer = _profile.Timers.GetUniqueTimerByKey(timerKey);
        // A missing timer counts as an ended period, so the first Update draws a set.
        if (timer is not null && GameTime.UtcNow.Ticks < timer.Deadline)
            return;
        // If the timer cannot be placed, the quests keep their status and progress, and the next
        // Update tries again.
        if (CreateOrResetCategoryTimer(_profile, timerKey))
            Reset();
    }

    public void Reset()
    {
        foreach (var quest in _quests)
        {
            if (quest.Status == QuestStatus.Completed)
                _questManager.ClaimReward(quest.Key, silent: true);
            // Every quest goes back to NotActive before the draw, because the filter accepts no
            // other status; a quest from the last set can thus be drawn again.
            quest.Progress = 0;
            quest.Status = QuestStatus.NotActive;
        }

        foreach (var key in FilterQuestsForActivation(_profile))
            _questManager.ActivateQuest(key);
        _profile.UpVersion();
        _questManager.UpdateVersion();
    }

    public bool CreateOrResetCategoryTimer(PlayerProfile playerProfile, string? timerKey) => CategoryTimer.Place(playerProfile, timerKey);

    /// <summary>
    /// Only common and rare quests can be drawn; candidates of another rarity are passed over.
    /// </summary>
    public List<string> FilterQuestsForActivation(PlayerProfile playerProfile)
    {
        var candidates = _quests.Where(quest => quest.Status == QuestStatus.NotActive && _questManager.IsActivationKeyValid(quest.ActivationKey)).ToList();
        var selected = new List<Quest>();
        FilterQuests(GameConstants.MaxCommonPeriodicQuests, [.. candidates.Where(quest => quest.Rarity == Rarity.Common)], selected, SlotsOf(Rarity.Common));
        FilterQuests(GameConstants.MaxRarePeriodicQuests, [.. candidates.Where(quest => quest.Rarity == Rarity.Rare)], selected, SlotsOf(Rarity.Rare));
        return [.. selected.Select(quest => quest.Key)];
    }

    /// <summary>Draws up to <paramref name="max"/> slot kinds, then one different quest for each kind drawn.</summary>
    public void FilterQuests(int max, List<Quest> availableQuests, List<Quest> selectedQuests, string[]? slots)
    {
        // A copy, because drawn entries are removed and the group's own slot list must stay whole.
        var pool = new List<string>(slots ?? []);
        var drawn = new List<string>();
        for (var i = 0; i < max && pool.Count > 0; i++)
        {
            var index = SharedRandom.Range(0, pool.Count);
            drawn.Add(pool[index]);
            // Removes one entry, not the kind. From the slots A, A, B with a maximum of 2, both
            // draws may be A, which then asks for two different A quests.
            pool.RemoveAt(index);
        }

        // Distinct is needed because a kind drawn twice would make ToDictionary throw on the
        // repeated key.
        var byKind = drawn.Distinct().ToDictionary(kind => kind, kind => availableQuests.Where(quest => quest.SlotKey == kind).ToList());
        foreach (var kind in drawn)
        {
            var list = byKind[kind];
            // A kind with no quest left leaves its slot empty, so the set can be smaller than the
            // maximum.
            if (list.Count == 0)
            {
                Log.Warning("Too few quests of type " + kind + " for set number of slots");
                continue;
            }

            var index = SharedRandom.Range(0, list.Count);
            selectedQuests.Add(list[index]);
            list.RemoveAt(index);
        }
    }

    /// <summary>
    /// Null when the group or a subgroup of that rarity is missing; FilterQuests then draws
    /// nothing.
    /// </summary>
    private string[]? SlotsOf(Rarity rarity) => _generationGroup?.SubGroups?.FirstOrDefault(group => group.Rarity == rarity)?.Slots;
}
