/*
 * Asks for the settings window by the same type and layer that SettingWindowHelper.GetSetting
 * looks it up with.
 */
namespace RirazOvuviru;

public sealed class SettingWindowContext : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Setting;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.ServiceModal;
}
