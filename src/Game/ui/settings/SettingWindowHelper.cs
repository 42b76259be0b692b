namespace RirazOvuviru;

public static class SettingWindowHelper
{
    /// <returns>Null when the shown window is not the menu's settings window.</returns>
    public static SettingWindow? ShowSetting(UIWindowsManager? manager) => WindowHelper.Show<SettingWindow>(manager, new SettingWindowContext());

    public static SettingWindow? GetSetting(UIWindowsManager? manager) =>
        WindowHelper.Get<SettingWindow>(manager, UIWindowsLayerType.ServiceModal, UIWindowType.Setting);
}
