using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class NovaBattleSessionWindowContext(BattleSessionManager? session, Contexts contexts, bool showNextWave)
    : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.NovaBattleSession;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.Controls;

    public bool ShowNextWave { get; } = showNextWave;

    public Contexts Contexts { get; } = contexts;
}
