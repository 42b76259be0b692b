/*
 * Opens the quests window with a fresh context, or looks it up by the same layer and type that the
 * context gives.
 */
namespace RirazOvuviru;

public static class QuestsWindowHelper
{
    public static QuestsWindow? ShowQuests(UIWindowsManager? manager, MetagameManager? metagame, QuestCategory category) =>
        WindowHelper.Show<QuestsWindow>(manager, new QuestsWindowContext(metagame, category));

    public static QuestsWindow? GetQuests(UIWindowsManager? manager) =>
        WindowHelper.Get<QuestsWindow>(manager, UIWindowsLayerType.Main, UIWindowType.Quests);
}
