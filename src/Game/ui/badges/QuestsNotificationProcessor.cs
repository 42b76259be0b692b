/*
 * Turns the quest manager's completed quests into badge counts. The base class zeroes the holders
 * and calls Count, which maps each quest's category to a tab and adds one there and one on the
 * main button. Importance is marked after the loop.
 */
namespace RirazOvuviru;

/// <summary>Completed quests waiting to be claimed; daily and weekly ones make their badges stand out.</summary>
public sealed class QuestsNotificationProcessor() : NotificationProcessor(
    [NotificationTrigger.QuestsUpdate],
    [
        NotificationHolderTag.MainQuestsButton, NotificationHolderTag.QuestsDailyTab, NotificationHolderTag.QuestsWeeklyTab,
        NotificationHolderTag.QuestsMainTab, NotificationHolderTag.QuestPanel, NotificationHolderTag.BattlePass,
    ])
{
    /// <summary>
    /// Leaves _cachedData unset, unlike the base version, so Count may read only _profile.
    /// </summary>
    public override void Init(VisualNotificationsManager manager, PlayerProfile profile) => (_manager, _profile) = (manager, profile);

    /// <summary>
    /// Recalculate goes through _manager, so it must not run again before another Init.
    /// </summary>
    public override void Deinit() => _manager = null!;

    protected override void Count()
    {
        // Two completed daily quests and one main quest give the main button 3, the daily tab 2
        // and the main tab 1; the button and the daily tab become important, the main tab does
        // not.
        var (daily, weekly) = (false, false);
        foreach (var quest in _profile.QuestManager.GetCompletedQuests())
        {
            var tab = quest.Category switch
            {
                QuestCategory.Main => NotificationHolderTag.QuestsMainTab,
                QuestCategory.Daily or QuestCategory.DailyActivity => NotificationHolderTag.QuestsDailyTab,
                QuestCategory.Weekly or QuestCategory.WeeklyActivity => NotificationHolderTag.QuestsWeeklyTab,
                QuestCategory.BattlePass or QuestCategory.BattlePassPremium => NotificationHolderTag.BattlePass,
                _ => NotificationHolderTag.None,
            };
            // A quest whose category has no tab is left off the main button too, so that button
            // never counts something no tab shows.
            if (tab == NotificationHolderTag.None)
                continue;
            daily |= tab == NotificationHolderTag.QuestsDailyTab;
            weekly |= tab == NotificationHolderTag.QuestsWeeklyTab;
            Add(NotificationHolderTag.MainQuestsButton);
            Add(tab);
        }

        if (daily)
        {
            Important(NotificationHolderTag.MainQuestsButton);
            Important(NotificationHolderTag.QuestsDailyTab);
        }

        if (weekly)
        {
            Important(NotificationHolderTag.MainQuestsButton);
            Important(NotificationHolderTag.QuestsWeeklyTab);
        }
    }
}
