namespace RirazOvuviru.ecs;

/// <summary>Children, such as a tower's aura, stand where their parent stands.</summary>
public sealed class s_move_children_after_parent(Contexts contexts) : GroupSystem<GameEntity>(contexts.game, GameMatcher.Parent)
{
    protected override void Execute(GameEntity child)
    {
        if (contexts.game.GetEntityWithId(child.parent.id) is { hasPosition: true } parent && child.hasPosition)
            child.position.value = parent.position.value;
    }
}
