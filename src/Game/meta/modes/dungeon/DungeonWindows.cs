namespace RirazOvuviru.Dungeon;

/// <summary>The dungeon scene's windows: its own two, the briefing that asks before a battle tile, and the common ones.</summary>
public static class DungeonWindows
{
    public static IEnumerable<WindowPrefab> All() =>
    [
        WindowPrefab.Of<NovaDungeonInputWindow>(UIWindowType.DungeonSessionInput),
        WindowPrefab.Of<DungeonSessionWindow>(UIWindowType.DungeonSession),
        WindowPrefab.Of<LevelBriefingWindow>(UIWindowType.LevelBriefing),
    ];

    public static UIWindowsManager CreateManager() => UIWindowsManager.Create(new WindowPrefabsStorage([.. GameWindows.Common(), .. All()]), autoLaunch: true);
}
