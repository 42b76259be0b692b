/*
 * Hands the indicator window its contexts and optional battle session, and names the layer and
 * type it is filed under.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class GameIndicatorsEcsWindowContext(BattleSessionManager? session, Contexts contexts) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.GameIndicators;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Background;

    public BattleSessionManager? Session { get; } = session;

    public Contexts Contexts { get; } = contexts;
}
