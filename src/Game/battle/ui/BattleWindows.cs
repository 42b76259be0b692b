namespace RirazOvuviru;

/// <summary>The windows of the battle scene, which its window manager carries from its creation.</summary>
public static class BattleWindows
{
    public static IEnumerable<WindowPrefab> All() =>
    [
        WindowPrefab.Of<GameIndicatorsEcsWindow>(UIWindowType.GameIndicators),
        WindowPrefab.Of<NovaBattleInputWindow>(UIWindowType.NovaBattleInput),
        WindowPrefab.Of<NovaBattleSessionWindow>(UIWindowType.NovaBattleSession),
        WindowPrefab.Of<TowerMenuNovaWindow>(UIWindowType.NovaTowerMenu),
        WindowPrefab.Of<NovaGameSettingWindow>(UIWindowType.Setting),
        WindowPrefab.Of<CardInfoNovaWindow>(UIWindowType.NovaCardInfo),
        WindowPrefab.Of<CardInfoWindow>(UIWindowType.CardInfo),
        WindowPrefab.Of<GameStartWindow>(UIWindowType.GameStart),
        WindowPrefab.Of<GameVictoryWindow>(UIWindowType.GameVictory),
        WindowPrefab.Of<GameDefeatWindow>(UIWindowType.GameDefeat),
        WindowPrefab.Of<EternalBossResultWindow>(UIWindowType.EternalBossSessionResult),
        WindowPrefab.Of<BuyTimerWindow>(UIWindowType.BuyTimer),
        .. LegacyBattleWindows.All(),
        // The game's own settings, for sound and picture, open over the battle's menu; the portal's pages stay outside.
        WindowPrefab.Of<SettingWindow>(UIWindowType.Setting),
    ];

    /// <summary>The battle's window manager: its layers are built at once, with every battle window in its storage.</summary>
    public static UIWindowsManager CreateManager() => UIWindowsManager.Create(GameWindows.Battle(), autoLaunch: true);
}
