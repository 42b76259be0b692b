using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>A live tower whose grade changes shows its stars anew; one that lost its grade shows none.</summary>
public sealed class sr_update_upgrade_indicators(Contexts contexts, BattleSessionManager sessionManager)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Grade)
{
    protected override bool Filter(GameEntity entity) => !entity.isDead && (entity.hasViewInstance || entity.hasOldViewInstance) && entity.isTower;

    protected override void Execute(GameEntity entity)
    {
        if (GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(sessionManager.HUD) is not { } indicators)
            return;
        if (entity.hasGrade)
            indicators.ShowUpgradeBar(entity.id.value);
        else
            indicators.StopShowUpgradeBar(entity.id.value);
    }
}
