/*
 * Takes NewGrade off, so later systems no longer find it.
 */
namespace RirazOvuviru.ecs;

public sealed class s_auto_remove_new_grade(Contexts contexts) : GroupSystem<GameEntity>(contexts.game, GameMatcher.NewGrade)
{
    protected override void Execute(GameEntity entity) => entity.RemoveNewGrade();
}
