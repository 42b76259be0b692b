/*
 * Each attack uses up one hit, and the projectile is marked for destruction when none is left: a
 * limit of 3 lasts three attacks.
 */
namespace RirazOvuviru.ecs;

public sealed class s_process_hit_limit_attack(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.AttackingState, GameMatcher.Projectile, GameMatcher.HitLimit))
{
    protected override void Execute(GameEntity projectile)
    {
        var limit = projectile.hitLimit;
        limit.count--;
        if (limit.count < 1)
            projectile.isForDestroy = true;
    }
}
