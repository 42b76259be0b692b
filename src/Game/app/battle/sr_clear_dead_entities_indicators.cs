/*
 * When an entity is marked Dead or ForDestroy, stops its health bar and its upgrade bar in the
 * indicators window, both found by the entity's id.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>What dies or goes takes its health bar and its stars with it.</summary>
public sealed class sr_clear_dead_entities_indicators(Contexts contexts, BattleSessionManager sessionManager)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Dead, GameMatcher.ForDestroy)
{
    /// <summary>
    /// Either mark is enough, and so is either view component; an entity that holds neither view is
    /// passed over.
    /// </summary>
    protected override bool Filter(GameEntity entity) => (entity.isDead || entity.isForDestroy) && (entity.hasViewInstance || entity.hasOldViewInstance);

    protected override void Execute(GameEntity entity)
    {
        if (GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(sessionManager.HUD) is not { } indicators)
            return;
        indicators.StopShowHealthBar(entity.id.value);
        indicators.StopShowUpgradeBar(entity.id.value);
    }
}
