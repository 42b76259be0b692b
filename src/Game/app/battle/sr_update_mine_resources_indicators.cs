/*
 * Passes the mine's id to the indicators window whenever its carried resources are set, and does
 * nothing while that window is absent.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>The mine's bar follows the crystals left in it.</summary>
public sealed class sr_update_mine_resources_indicators(Contexts contexts, BattleSessionManager sessionManager)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.CarriedResources)
{
    /// <summary>
    /// The key test drops other entities that carry resources.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasEntityKey && entity.entityKey.value == EntityKey.Mine;

    protected override void Execute(GameEntity entity) =>
        GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(sessionManager.HUD)?.UpdateMineScore(entity.id.value);
}
