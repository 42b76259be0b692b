/*
 * Hands the controls window its session and whether the next wave button may show, which the
 * window checks again when the game's state changes.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class GameControlsWindowContext(BattleSessionManager? session, bool showNextWave) : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.GameControls;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.Controls;

    public bool ShowNextWave { get; } = showNextWave;
}
