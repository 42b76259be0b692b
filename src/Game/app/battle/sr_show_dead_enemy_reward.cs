/*
 * Gathers the creeps and totems that died in a step and sends each one's id and coins to the
 * indicators window, which is looked up once for the whole batch.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>A slain creep or totem shows the coins it paid, over where it fell.</summary>
public sealed class sr_show_dead_enemy_reward(Contexts contexts, BattleSessionManager sessionManager)
    : BatchReactiveSystem<GameEntity>(contexts.game, GameMatcher.Dead)
{
    /// <summary>
    /// A death without coins shows nothing, while an entity holding only its old view still shows
    /// its reward.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.isDead && (entity.isCreep || entity.isTotem) && entity.hasCoins && (entity.hasViewInstance || entity.hasOldViewInstance);

    protected override void Execute(List<GameEntity> entities)
    {
        if (GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(sessionManager.HUD) is not { } indicators)
            return;
        foreach (var entity in entities)
            indicators.OnCoinsRewardEvent(entity.id.value, entity.coins.value);
    }
}
