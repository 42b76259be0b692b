/*
 * Pairs the manager the endless tower window calls back into with the key by which that window
 * finds its level.
 */
namespace RirazOvuviru;

public sealed class EndlessTowerWindowContext(MetagameManager metagame, string levelKey) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.EndlessTower;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.OverMain;

    /// <summary>The tower grind's id, as text.</summary>
    public string LevelKey { get; } = levelKey;

    public MetagameManager Metagame { get; } = metagame;
}
