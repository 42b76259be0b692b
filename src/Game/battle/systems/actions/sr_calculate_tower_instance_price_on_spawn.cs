namespace RirazOvuviru.ecs;

/// <summary>From the pass it comes alive on, a tower carries the price it would sell for. Until then it sells for what it cost.</summary>
public sealed class sr_calculate_tower_instance_price_on_spawn(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Alive)
{
    protected override bool Filter(GameEntity entity) => entity is { isTower: true, hasSourceCard: true, hasPrice: true };

    protected override void Execute(GameEntity tower) =>
        tower.ReplacePrice(EcsBattleSessionHelper.GetTowerInstancePrice(contexts, tower, true));
}
