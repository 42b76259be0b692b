/*
 * Ties the game input window to its window type and the Input layer, and hands the session to the
 * base context.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class GameInputWindowContext(BattleSessionManager? session) : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.GameInput;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.Input;
}
