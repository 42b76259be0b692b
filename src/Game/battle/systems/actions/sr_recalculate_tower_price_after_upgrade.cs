namespace RirazOvuviru.ecs;

/// <summary>An upgraded tower sells for a share of its new grade's worth too.</summary>
public sealed class sr_recalculate_tower_price_after_upgrade(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.NewGrade)
{
    protected override bool Filter(GameEntity entity) => entity is { hasNewGrade: true, hasPrice: true, isTower: true };

    protected override void Execute(GameEntity tower) =>
        tower.ReplacePrice(EcsBattleSessionHelper.GetTowerInstancePrice(contexts, tower, true));
}
