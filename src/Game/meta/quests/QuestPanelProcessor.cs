namespace RirazOvuviru;

/// <summary>The city panel's chain of quests: one is current at a time, and the next is taken once it is claimed.</summary>
public sealed class QuestPanelProcessor(PlayerProfile profile, PlayerQuestManager questManager, Quest[] quests) : IQuestProcessor
{
    // Not saved: the next start of the game looks along the chain again.
    private bool _allQuestsCompleted;

    public Quest? CurrentQuest { get; private set; }

    public void Start()
    {
    }

    public void Update()
    {
        if (_allQuestsCompleted)
            return;
        if (CurrentQuest is { Status: QuestStatus.RewardClaimed } claimed)
        {
            Log.Message("Processor removes " + claimed.Key + " with status: " + claimed.Status);
            CurrentQuest = null;
            questManager.UpdateVersion();
        }

        if (CurrentQuest is not null)
            return;
        CurrentQuest = quests.FirstOrDefault(quest => quest.Status is QuestStatus.Active or QuestStatus.NewActive or QuestStatus.Completed or QuestStatus.NewCompleted);
        if (CurrentQuest is not null)
            return;

        if (quests.FirstOrDefault(quest => quest.Status == QuestStatus.NotActive && questManager.IsActivationKeyValid(quest.ActivationKey)) is { } next)
        {
            CurrentQuest = questManager.ActivateQuest(next);
            Log.Message("Processor activates " + next.Key + " with status: " + next.Status);
            questManager.UpdateVersion();
            return;
        }

        _allQuestsCompleted = true;
    }

    public void Reset()
    {
        _allQuestsCompleted = false;
        foreach (var quest in quests)
        {
            quest.Progress = 0;
            quest.Status = QuestStatus.NotActive;
        }

        profile.UpVersion();
    }
}
