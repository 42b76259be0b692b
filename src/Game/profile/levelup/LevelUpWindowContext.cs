namespace RirazOvuviru;

/// <summary>The main menu's manager, handed on to whatever the window opens.</summary>
public sealed class LevelUpWindowContext(MetagameManager? metagame) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.LevelUp;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public MetagameManager? Metagame { get; } = metagame;
}
