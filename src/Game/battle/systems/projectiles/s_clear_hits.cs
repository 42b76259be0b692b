namespace RirazOvuviru.ecs;

/// <summary>The hit mark lasts from the pass in which damage landed until this system's turn in the next.</summary>
public sealed class s_clear_hits(Contexts contexts) : GroupSystem<GameEntity>(contexts.game, GameMatcher.Hit)
{
    protected override void Execute(GameEntity entity) => entity.isHit = false;
}
