namespace RirazOvuviru.ecs;

/// <summary>A new entity spends its kind's spawning time being built or summoned.</summary>
public sealed class s_transit_to_spawning_state(Contexts contexts) : GroupSystem<GameEntity>(contexts.game, LifeMatchers.Unborn)
{
    protected override void Execute(GameEntity entity)
    {
        entity.isSpawning = true;
        if (contexts.blueprint.GetEntityWithId(entity.blueprintData.id) is { hasSpawningDuration: true } blueprint)
            entity.ReplaceCountdownTime(blueprint.spawningDuration.sec);
    }
}
