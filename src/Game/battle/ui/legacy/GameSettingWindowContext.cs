/*
 * Puts the older settings window on the ServiceModal layer under the Setting type, with the
 * session held by the base context.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class GameSettingWindowContext(BattleSessionManager? session) : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.Setting;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.ServiceModal;
}
