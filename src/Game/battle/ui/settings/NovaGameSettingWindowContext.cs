/*
 * Carries the entity contexts beside the session, since NovaGameSettingWindow reads and replaces
 * the game state through them.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class NovaGameSettingWindowContext(BattleSessionManager? session, Contexts contexts) : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.Setting;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.ServiceModal;

    public Contexts Contexts { get; } = contexts;
}
