namespace RirazOvuviru.ecs;

/// <summary>A bare bullet hit: the target loses its author's attack damage. The battle deals its damage through spells instead.</summary>
public sealed class sr_process_bullet_hits(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.BulletHit)
{
    protected override bool Filter(GameEntity entity) => entity.isBulletHit;

    protected override void Execute(GameEntity bullet)
    {
        if (bullet is not { hasTarget: true, hasAuthor: true }
            || contexts.game.GetEntityWithId(bullet.target.id) is not { hasHealth: true } target
            || contexts.game.GetEntityWithId(bullet.author.id) is not { hasAttackDamage: true } author)
        {
            return;
        }
        target.health.value -= author.attackDamage.value;
    }
}
