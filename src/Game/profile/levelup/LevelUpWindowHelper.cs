namespace RirazOvuviru;

public static class LevelUpWindowHelper
{
    /// <summary>Opens the window only when the experience for a new level is there; it performs that level-up itself.</summary>
    public static LevelUpWindow? ShowLevelUp(UIWindowsManager? manager, MetagameManager? metagame) =>
        Core.PlayerProfile?.Progress.CanLevelUp == true ? WindowHelper.Show<LevelUpWindow>(manager, new LevelUpWindowContext(metagame)) : null;

    public static LevelUpWindow? GetLevelUp(UIWindowsManager? manager) =>
        WindowHelper.Get<LevelUpWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.LevelUp);
}
