/*
 * Opens a row of reward chests as a shared point total grows, and starts the row over when its
 * timer runs out. Update first checks the period, then compares the points with each chest's
 * threshold. NewPeriod places the timer on its next deadline before Reset arms the chests, and
 * zeroes the points last.
 */
namespace RirazOvuviru;

/// <summary>
/// A row of chests that open as activity points are collected. Each chest is a quest whose threshold is its
/// <see cref="QuestSetting.MaxProgress"/>; at each period's end unclaimed chests are paid and all are armed again.
/// </summary>
public class ActivityQuestsProcessor(PlayerProfile profile, PlayerQuestManager questManager, PlayerResourceType resourceType, Quest[] quests)
    : IQuestProcessor
{
    protected readonly PlayerQuestManager _questManager = questManager;
    protected readonly PlayerProfile _profile = profile;
    protected readonly PlayerResourceType _resourceType = resourceType;
    protected readonly Quest[] _quests = quests;

    public virtual void Start()
    {
    }

    public virtual void Update()
    {
        if (_quests.Length == 0)
            return;
        // The first quest's timer key stands for the whole row, so the quests must share it.
        var timerKey = _quests[0].TimerKey;
        var timer = _profile.Timers.GetUniqueTimerByKey(timerKey);
        if (timer is null)
            NewPeriod(timerKey, claimFirst: false);
        else if (GameTime.UtcNow.Ticks >= timer.Deadline)
            NewPeriod(timerKey, claimFirst: true);

        var points = _profile.Resources[_resourceType];
        foreach (var quest in _quests)
        {
            // Thresholds are tested separately: with 60 points, chests at 20 and 50 complete and
            // one at 100 stays active. The status test keeps a chest that is no longer active from
            // completing again.
            if (points >= quest.MaxProgress && quest.Status == QuestStatus.Active)
            {
                quest.Status = QuestStatus.Completed;
                _questManager.UpdateVersion();
                _profile.UpVersion();
            }

            _questManager.Save(quest);
        }
    }

    public virtual void Reset()
    {
        foreach (var quest in _quests)
        {
            _questManager.TrySilentRewardClaim(quest);
            _questManager.DeactivateQuest(quest);
        }

        foreach (var key in FilterQuestsForActivation(_profile, _quests))
            _questManager.ActivateQuest(key);
        _profile.UpVersion();
        _questManager.UpdateVersion();
    }

    /// <summary>The keys by priority; equal priorities keep their order.</summary>
    public List<string> FilterQuestsForActivation(PlayerProfile playerProfile, IEnumerable<Quest> quests) =>
        [.. quests.OrderBy(quest => quest.Priority).Select(quest => quest.Key)];

    /// <summary>
    /// With claimFirst the chests are paid and deactivated even if the timer then cannot be placed;
    /// in that case nothing is armed and the points stay. Reset makes its own claim pass in either
    /// case.
    /// </summary>
    private void NewPeriod(string timerKey, bool claimFirst)
    {
        if (claimFirst)
        {
            foreach (var quest in _quests)
            {
                _questManager.TrySilentRewardClaim(quest);
                _questManager.DeactivateQuest(quest);
            }
        }

        if (!_questManager.CreateOrResetCategoryTimer(_profile, timerKey))
            return;
        Reset();
        // Zeroed before Update reads the points, or last period's total would open the newly armed
        // chests at once.
        _profile.Resources[_resourceType] = 0;
        _profile.UpVersion();
    }
}
