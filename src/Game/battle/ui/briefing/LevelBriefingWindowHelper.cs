/*
 * Opens the briefing window for a level given by key or by object, and finds one already open. The
 * overloads differ in the context they build, and that context decides what the enter button does.
 */
namespace RirazOvuviru;

public static class LevelBriefingWindowHelper
{
    /// <param name="levelKey">A current story or grind level.</param>
    public static LevelBriefingWindow? ShowLevelBriefing(UIWindowsManager? manager, MetagameManager? metagame, string levelKey) =>
        Core.PlayerProfile?.Map.GetLevel(levelKey) is { } level ? ShowLevelBriefing(manager, metagame, level) : null;

    /// <summary>
    /// Passes no contexts, so entering goes through the metagame; without one, the enter button
    /// starts nothing.
    /// </summary>
    public static LevelBriefingWindow? ShowLevelBriefing(UIWindowsManager? manager, MetagameManager? metagame, IMapLevel level) =>
        WindowHelper.Show<LevelBriefingWindow>(manager, new LevelBriefingWindowContext(level, metagame));

    /// <summary>The dungeon's: the window answers the waiting move request instead of entering a battle.</summary>
    public static LevelBriefingWindow? ShowLevelBriefing(UIWindowsManager? manager, MetagameManager? metagame, IMapLevel level,
        Contexts contexts, int inputEntityId) =>
        WindowHelper.Show<LevelBriefingWindow>(manager, new LevelBriefingWindowContext(level, metagame, contexts, inputEntityId));

    /// <summary>
    /// The layer and type must match those that LevelBriefingWindowContext declares, or the open
    /// window would not be found.
    /// </summary>
    public static LevelBriefingWindow? GetLevelBriefing(UIWindowsManager? manager) =>
        WindowHelper.Get<LevelBriefingWindow>(manager, UIWindowsLayerType.OverMain, UIWindowType.LevelBriefing);
}
