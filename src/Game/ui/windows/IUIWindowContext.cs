namespace RirazOvuviru;

/// <summary>What a window is opened with: which window, in which layer, and the window's own inputs.</summary>
public interface IUIWindowContext
{
    UIWindowType WindowType { get; }

    UIWindowsLayerType LayerType { get; }
}
