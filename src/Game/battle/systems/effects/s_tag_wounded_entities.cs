namespace RirazOvuviru.ecs;

/// <summary>Wounded means more than a hundredth below the maximum. Tags change after the walk, so it sees a steady group.</summary>
public sealed class s_tag_wounded_entities(Contexts contexts) : IExecuteSystem
{
    private const float Margin = 0.01f;

    private readonly Group<GameEntity> _entities = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Health, GameMatcher.HealthMax));
    private readonly List<GameEntity> _wounded = new(20);
    private readonly List<GameEntity> _healed = new(20);

    public void Execute()
    {
        foreach (var entity in _entities)
        {
            var missing = entity.healthMax.value - entity.health.value;
            if (!entity.isWounded && missing > Margin)
                _wounded.Add(entity);
            else if (entity.isWounded && missing < Margin)
                _healed.Add(entity);
        }
        foreach (var entity in _wounded)
            entity.isWounded = true;
        foreach (var entity in _healed)
            entity.isWounded = false;
        _wounded.Clear();
        _healed.Clear();
    }
}
