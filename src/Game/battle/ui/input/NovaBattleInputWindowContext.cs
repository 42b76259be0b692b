/*
 * Carries the session and the contexts to the battle input window, which it places on the Input
 * layer.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class NovaBattleInputWindowContext(BattleSessionManager? session, Contexts contexts) : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.NovaBattleInput;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.Input;

    public Contexts Contexts { get; } = contexts;
}
