namespace RirazOvuviru.ecs;

/// <summary>
/// A tower shoots from its kind's muzzle socket where the kind has one that differs from its configured offset. The socket is
/// data of the kind, not read from a view, so a battle shoots alike with a window and without one.
/// </summary>
public sealed class sr_read_tower_view_related_parameters_from_view_instance(Contexts contexts) : ReactiveSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.ProjectileSpawn))
{
    protected override bool Filter(GameEntity entity) => entity.isTower && entity.hasProjectileSpawn && entity.hasEntityKey;

    protected override void Execute(GameEntity tower)
    {
        if (ViewSockets.Muzzle(tower.entityKey.value) is { } muzzle && muzzle != tower.projectileSpawn.position)
            tower.ReplaceProjectileSpawn(muzzle, tower.projectileSpawn.angle);
    }
}
