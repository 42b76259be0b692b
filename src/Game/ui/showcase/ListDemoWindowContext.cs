namespace RirazOvuviru;

/// <summary>A developer's window, which shares the debug window's type but not its class.</summary>
public sealed class ListDemoWindowContext(int count) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Debug;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public int Count { get; } = count;

    public Action<string>? Picked { get; init; }
}
