namespace RirazOvuviru.ecs;

/// <summary>Lets the map finish what changed since the last pass; a new map works out its routes here first.</summary>
public sealed class s_update_map_manager(Contexts contexts) : GroupSystem<GameEntity>(contexts.game, GameMatcher.MapManager)
{
    protected override void Execute(GameEntity entity) => entity.mapManager.value.Update();
}
