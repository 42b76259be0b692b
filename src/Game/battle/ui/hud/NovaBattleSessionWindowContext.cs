using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class NovaBattleSessionWindowContext(BattleSessionManager? session, Contexts? contexts, bool showNextWave)
    : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.NovaBattleSession;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.Controls;

    public bool ShowNextWave { get; } = showNextWave;

    /// <summary>None for an older-engine battle, whose HUD is the boss's panel with the speed, pause and menu.</summary>
    public Contexts? Contexts { get; } = contexts;
}
