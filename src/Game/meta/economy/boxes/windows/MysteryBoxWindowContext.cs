/*
 * Hands the box to MysteryBoxWindow, whose OnShow reads it, along with the window's type and
 * layer.
 */
namespace RirazOvuviru;

public sealed class MysteryBoxWindowContext(IMysteryBoxReward mysteryBox) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.MysteryBox;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.PreModal;

    public IMysteryBoxReward MysteryBox { get; } = mysteryBox;
}
