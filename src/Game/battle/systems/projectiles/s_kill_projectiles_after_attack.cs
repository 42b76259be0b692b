/*
 * An attacking projectile is marked for destruction, unless a HitLimit component keeps it out of
 * the group.
 */
namespace RirazOvuviru.ecs;

public sealed class s_kill_projectiles_after_attack(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.AttackingState, GameMatcher.Projectile).NoneOf(GameMatcher.HitLimit))
{
    protected override void Execute(GameEntity projectile) => projectile.isForDestroy = true;
}
