/*
 * Takes TransitingState off, so it lasts only until this system's turn.
 */
namespace RirazOvuviru.ecs;

public sealed class s_remove_transition_state(Contexts contexts) : GroupSystem<GameEntity>(contexts.game, GameMatcher.TransitingState)
{
    protected override void Execute(GameEntity entity) => entity.RemoveTransitingState();
}
