/*
 * Carries one game event and an optional metagame manager to its window, which belongs on the
 * modal layer.
 */
namespace RirazOvuviru;

public sealed class GameEventWindowContext(MetagameManager? metagame, IGameEvent gameEvent) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.GameEvent;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public IGameEvent GameEvent { get; } = gameEvent;

    public MetagameManager? Metagame { get; } = metagame;
}
