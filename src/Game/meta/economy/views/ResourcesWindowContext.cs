/*
 * Tells the window manager the wallet's type and layer, and carries a metagame that may be null.
 */
namespace RirazOvuviru;

public sealed class ResourcesWindowContext(MetagameManager? metagame) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Resources;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Resources;

    /// <summary>Handed on to the shop window.</summary>
    public MetagameManager? Metagame { get; } = metagame;
}
