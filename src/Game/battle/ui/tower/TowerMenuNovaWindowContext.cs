/*
 * Carries the battle's contexts and one tower's id to the menu, which looks the entity up again at
 * each use.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class TowerMenuNovaWindowContext(BattleSessionManager? session, Contexts contexts, int towerId) : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.NovaTowerMenu;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.MenuControls;

    public int TowerId { get; } = towerId;

    public Contexts EcsContexts { get; } = contexts;
}
