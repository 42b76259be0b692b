namespace RirazOvuviru;

/// <summary>What the collection is rebuilt from when it comes back: its page and what was chosen on it.</summary>
public sealed class CollectionWindowContext(MetagameManager? metagame, string? category) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Collection;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Main;

    public MetagameManager? Metagame { get; } = metagame;

    /// <summary>"Towers", "Magic" or "Storage"; empty means "Towers".</summary>
    public string Category { get; set; } = category ?? "";

    public ICard? SelectedCard { get; set; }

    public IGemCard? SelectedGem { get; set; }
}
