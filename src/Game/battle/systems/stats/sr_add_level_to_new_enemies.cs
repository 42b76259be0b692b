namespace RirazOvuviru.ecs;

/// <summary>Enemies take their level from the battle's difficulty.</summary>
public sealed class sr_add_level_to_new_enemies(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, EnemyLevels.Enemies)
{
    private readonly BattleSessionContext _session = contexts.battleSession;

    protected override void Execute(GameEntity entity) => entity.ReplaceLevel(EnemyLevels.LevelOf(entity, _session));
}
