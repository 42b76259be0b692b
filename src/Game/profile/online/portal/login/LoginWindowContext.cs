namespace RirazOvuviru;

/// <param name="Metagame">The main menu's manager; the window keeps it for the one who opened it.</param>
public sealed record LoginWindowContext(MetagameManager? Metagame) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Login;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Login;
}
