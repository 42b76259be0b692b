namespace RirazOvuviru;

/// <summary>The hub that the city and chapter screens open in the Main layer.</summary>
public sealed class MainWindowContext : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Main;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Main;
}
