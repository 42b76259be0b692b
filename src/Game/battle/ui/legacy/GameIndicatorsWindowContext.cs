/*
 * Ties the indicators window to a session and places it on the Background layer.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class GameIndicatorsWindowContext(BattleSessionManager? session) : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.GameIndicators;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.Background;
}
