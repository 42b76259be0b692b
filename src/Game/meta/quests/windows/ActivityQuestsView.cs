namespace RirazOvuviru;

/// <summary>A row of chests that points open: it reports a chest's click and the claim of all that are ready.</summary>
public abstract class ActivityQuestsView : SceneComponent
{
    public event Action<IQuest>? OnQuestClicks;

    public event Action? OnAllRewardsClaimed;

    public Element Root => (Element)Owner;

    public abstract void ShowQuests(PlayerProfile profile, IReadOnlyList<IQuest> quests, PlayerResourceType questPointsType);

    protected void RaiseQuestClickEvent(IQuest quest) => OnQuestClicks?.Invoke(quest);

    protected void RaiseAllRewardsClaimedEvent() => OnAllRewardsClaimed?.Invoke();
}
