/*
 * Carries the mine key that MineWindow looks up when it is shown.
 */
namespace RirazOvuviru;

public sealed class MineWindowContext(string mineKey) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Mine;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public string MineKey { get; } = mineKey;
}
