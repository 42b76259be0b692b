namespace RirazOvuviru;

/// <summary>The windows of an older-engine battle; they share the battle scene's manager with the entity battle's own.</summary>
public static class LegacyBattleWindows
{
    public static IEnumerable<WindowPrefab> All() =>
    [
        WindowPrefab.Of<GameInputWindow>(UIWindowType.GameInput),
        WindowPrefab.Of<GameIndicatorsWindow>(UIWindowType.GameIndicators),
        WindowPrefab.Of<GameControlsWindow>(UIWindowType.GameControls),
        WindowPrefab.Of<GameTowerWindow>(UIWindowType.GameTower),
        WindowPrefab.Of<GameSettingWindow>(UIWindowType.Setting),
    ];
}
