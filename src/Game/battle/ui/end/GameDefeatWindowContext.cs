/*
 * Gives the defeat window its session, type and layer; the tip is chosen by the window itself.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class GameDefeatWindowContext(BattleSessionManager? session) : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.GameDefeat;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.Main;
}
