/*
 * Flags an attacking entity for destruction once no duration clock is left on it, unless it
 * carries a hit limit.
 */
namespace RirazOvuviru.ecs;

public sealed class s_destroy_entites_after_attack(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.AttackingState, GameMatcher.DestroyAfterAttack)
        .NoneOf(GameMatcher.HitLimit, GameMatcher.AttackDurationTime))
{
    protected override void Execute(GameEntity attacker) => attacker.isForDestroy = true;
}
