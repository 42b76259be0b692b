namespace RirazOvuviru;

/// <summary>The hub that the city and chapter screens open in the Main layer.</summary>
public sealed class MainWindowContext(MetagameManager? metagame) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Main;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Main;

    /// <summary>The menu scene's manager; absent on a screen shown without the menu, as the pictures are.</summary>
    public MetagameManager? Metagame { get; } = metagame;
}
