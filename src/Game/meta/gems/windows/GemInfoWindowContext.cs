/*
 * Carries the gem that GemInfoWindow reads in OnShow, with the window's type and layer.
 */
namespace RirazOvuviru;

public sealed class GemInfoWindowContext(IGemCard gemCard) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.GemInfo;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.CardInfo;

    public IGemCard GemCard { get; } = gemCard;
}
