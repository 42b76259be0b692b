/*
 * Opens the random box window for a box or its key and looks it up again later. GetRandomBox
 * searches by the Main layer and Gacha type, the same pair RandomBoxWindowContext reports, so the
 * two must change together.
 */
namespace RirazOvuviru;

public static class RandomBoxWindowHelper
{
    public static RandomBoxWindow? ShowRandomBox(UIWindowsManager? manager, MetagameManager? metagame, RandomBox randomBox) =>
        ShowRandomBox(manager, metagame, randomBox.Key);

    /// <summary>The city and the quests open a box by its key.</summary>
    public static RandomBoxWindow? ShowRandomBox(UIWindowsManager? manager, MetagameManager? metagame, string randomBoxKey) =>
        WindowHelper.Show<RandomBoxWindow>(manager, new RandomBoxWindowContext(metagame, randomBoxKey));

    public static RandomBoxWindow? GetRandomBox(UIWindowsManager? manager) =>
        WindowHelper.Get<RandomBoxWindow>(manager, UIWindowsLayerType.Main, UIWindowType.Gacha);
}
