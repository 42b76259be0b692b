namespace RirazOvuviru;

/// <summary>The forge for a card's gems, or for one gem to be enhanced.</summary>
public sealed class ForgeWindowContext : IUIWindowContext
{
    public ForgeWindowContext(MetagameManager? metagame, ICard targetCard)
    {
        Metagame = metagame;
        TargetCard = targetCard;
        StartState = ForgeWindow.StateKey.GemManagement;
    }

    public ForgeWindowContext(MetagameManager? metagame, IGemCard gem)
    {
        Metagame = metagame;
        TargetGem = gem;
        StartState = ForgeWindow.StateKey.GemUpgrade;
    }

    public UIWindowType WindowType => UIWindowType.Forge;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Main;

    /// <summary>None when the forge was opened for a gem.</summary>
    public ICard? TargetCard { get; }

    /// <summary>The gem being enhanced; the window changes it as it moves between its states.</summary>
    public IGemCard? TargetGem { get; set; }

    public MetagameManager? Metagame { get; }

    public ForgeWindow.StateKey StartState { get; }
}
