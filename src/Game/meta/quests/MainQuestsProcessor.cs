/*
 * Opens main quests as their activation keys become valid, with no timer involved. Update looks
 * only at quests that are not active, so one that is running, completed or claimed is left alone.
 */
namespace RirazOvuviru;

/// <summary>The permanent quest line: each main quest opens once its activation key is valid and stays until claimed.</summary>
public sealed class MainQuestsProcessor(PlayerProfile profile, PlayerQuestManager questManager, Quest[] quests) : IQuestProcessor
{
    public void Start()
    {
    }

    public void Update()
    {
        foreach (var quest in quests)
        {
            if (quest.Status != QuestStatus.NotActive || !questManager.IsActivationKeyValid(quest.ActivationKey))
                continue;
            questManager.ActivateQuest(quest);
            questManager.UpdateVersion();
        }
    }

    /// <summary>Starts the line over, paying what was completed.</summary>
    public void Reset()
    {
        foreach (var quest in quests)
        {
            // The reward must be claimed before the status is overwritten below, which would lose
            // it.
            if (quest.Status == QuestStatus.Completed)
                questManager.ClaimReward(quest.Key, silent: true);
            quest.Progress = 0;
            quest.Status = QuestStatus.NotActive;
        }

        // The filter returns a finished list, so activating one quest cannot change which others
        // are picked in this pass.
        foreach (var quest in FilterQuestsForActivation(profile, quests))
            questManager.ActivateQuest(quest);
        profile.UpVersion();
        questManager.UpdateVersion();
    }

    public List<Quest> FilterQuestsForActivation(PlayerProfile playerProfile, IEnumerable<Quest> candidates) =>
        [.. candidates.Where(quest => quest.Status == QuestStatus.NotActive && questManager.IsActivationKeyValid(quest.ActivationKey))];
}
