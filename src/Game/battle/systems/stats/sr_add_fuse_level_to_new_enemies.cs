namespace RirazOvuviru.ecs;

/// <summary>An enemy is fused as far as it is levelled.</summary>
public sealed class sr_add_fuse_level_to_new_enemies(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, EnemyLevels.Enemies)
{
    protected override bool Filter(GameEntity entity) => entity.hasLevel;

    protected override void Execute(GameEntity entity) => entity.ReplaceFuseLevel(entity.level.value);
}
