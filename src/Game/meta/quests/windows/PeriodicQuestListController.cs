namespace RirazOvuviru;

/// <summary>
/// A daily or weekly page: its chest row of points above, made on first use in the first container, and its quests
/// below in the second. The first list holds the page's quests, the second its chests.
/// </summary>
public sealed class PeriodicQuestListController(
    Element rectTransform, Func<QuestView> itemViewPrefab, Func<PeriodicActivityQuestsView> activityQuestViewPrefab, Element chestContainer, Element questContainer)
    : QuestListController(rectTransform, itemViewPrefab, chestContainer, questContainer)
{
    private PeriodicActivityQuestsView? _activityQuestsView;

    /// <summary>Raised once, when the chest row is made, for the window to wire its clicks.</summary>
    public event Action<PeriodicActivityQuestsView>? ActivityViewCreated;

    public PeriodicActivityQuestsView? ActivityQuestsView => _activityQuestsView;

    /// <summary>The page's finished quests, which the chest row's Claim all takes with its chests.</summary>
    public int ReadyQuests { get; set; }

    public override void Show(params IEnumerable<IQuest>[] groups)
    {
        var periodic = groups.Length > 0 ? groups[0].ToList() : [];
        if (_activityQuestsView is null)
        {
            _activityQuestsView = activityQuestViewPrefab();
            GetContainer(0).AddChild(_activityQuestsView.Root);
            ActivityViewCreated?.Invoke(_activityQuestsView);
        }

        var points = periodic.FirstOrDefault()?.Category switch
        {
            QuestCategory.Weekly => PlayerResourceType.WeeklyQuestPoint,
            QuestCategory.Daily => PlayerResourceType.DailyQuestPoint,
            _ => PlayerResourceType.None,
        };
        _activityQuestsView.ReadyQuests = ReadyQuests;
        if (Core.PlayerProfile is { } profile)
            _activityQuestsView.ShowQuests(profile, groups.Length > 1 ? groups[1].ToList() : [], points);
        // The base fills its groups by container: nothing goes to the chest row's.
        base.Show([], periodic);
    }
}
