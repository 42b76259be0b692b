namespace RirazOvuviru.ecs;

/// <summary>
/// Whatever steps onto the base's node takes its attack damage (1 without) off the base and leaves without dying. The base
/// stops at 0, the loss, however hard the last blow: a battle has no fewer than no lives.
/// </summary>
public sealed class sr_check_creep_reached_base(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.MapNode)
{
    private readonly Group<GameEntity> _bases = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.PlayerBase, GameMatcher.MapNode, GameMatcher.Health));

    protected override bool Filter(GameEntity entity) => entity.isAlive && entity.hasMapNode;

    protected override void Execute(GameEntity entity)
    {
        if (_bases.GetSingleEntity() is not { } playerBase || entity.mapNode.id != playerBase.mapNode.id || entity.isForDestroy)
            return;
        if (StillOnItsWay(entity))
            return;
        var damage = entity.hasAttackDamage ? entity.attackDamage.value : 1;
        playerBase.ReplaceHealth(MathF.Max(0, playerBase.health.value - damage));
        entity.isForDestroy = true;
    }

    // On a theft map the creeps come in where they leave: standing on the base's node counts only at the end of the path.
    private bool StillOnItsWay(GameEntity entity) =>
        entity.hasPathMover && contexts.game.GetEntityWithId(entity.pathMover.pathId) is { hasMapNodes: true } path
        && entity.pathMover.checkpointIndex < path.mapNodes.value.Length - 1;
}
