namespace RirazOvuviru.ecs;

/// <summary>Direct children go with their parent; a child that is gone already is skipped.</summary>
public sealed class s_destroy_children_of_destroyed_game_entities(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.ForDestroy, GameMatcher.Children))
{
    protected override void Execute(GameEntity parent)
    {
        foreach (var id in parent.children.ids)
        {
            if (contexts.game.GetEntityWithId(id) is { } child)
                child.isForDestroy = true;
        }
    }
}
