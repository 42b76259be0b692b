/*
 * Drops the Initialize tag, which therefore lasts only until this system's turn.
 */
namespace RirazOvuviru.ecs;

public sealed class s_auto_remove_initialize_tag(Contexts contexts) : GroupSystem<GameEntity>(contexts.game, GameMatcher.Initialize)
{
    protected override void Execute(GameEntity entity) => entity.isInitialize = false;
}
