/*
 * Carries the chosen tower, along with the session, to GameTowerWindow, and puts that window on
 * the MenuControls layer.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

public sealed class GameTowerWindowContext(BattleSessionManager? session, Entity tower) : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.GameTower;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.MenuControls;

    public Entity Tower { get; } = tower;
}
