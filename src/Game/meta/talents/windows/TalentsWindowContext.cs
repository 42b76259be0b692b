namespace RirazOvuviru;

public sealed class TalentsWindowContext(MetagameManager? metagame) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Talents;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Main;

    /// <summary>Reaches the trigger manager and opens the shop.</summary>
    public MetagameManager? Metagame { get; } = metagame;
}
