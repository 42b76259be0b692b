namespace RirazOvuviru;

/// <summary>The level briefed; with contexts and a waiting move request when the dungeon opens it for a tile's battle.</summary>
public sealed class LevelBriefingWindowContext(IMapLevel level, MetagameManager? metagame, Contexts? contexts = null, int inputEntityId = -1)
    : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.LevelBriefing;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.OverMain;

    public IMapLevel Level { get; } = level;

    /// <summary>Enters battles; absent in the dungeon, which answers its request instead.</summary>
    public MetagameManager? Metagame { get; } = metagame;

    public Contexts? Contexts { get; } = contexts;

    /// <summary>The waiting move request of the Input context; -1 for none.</summary>
    public int InputEntityId { get; } = inputEntityId;

    public bool IsEcsMode => Contexts is not null;
}
