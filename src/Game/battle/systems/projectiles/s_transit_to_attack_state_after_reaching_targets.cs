namespace RirazOvuviru.ecs;

/// <summary>
/// A projectile attacks once it is within its radius of its target's aim point, or of its target point. A piercing one does not
/// attack again the enemy it has just struck, which it is still passing through.
/// </summary>
public sealed class s_transit_to_attack_state_after_reaching_targets(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.Position).AnyOf(GameMatcher.TargetPosition, GameMatcher.Target))
{
    private const float DefaultRadius = 0.5f;

    protected override void Execute(GameEntity projectile)
    {
        var radius = projectile.hasRadius ? projectile.radius.value : DefaultRadius;
        var position = projectile.position.value;
        if (projectile.hasTarget)
        {
            // Chasing a target, it attacks only on reaching it, wherever its target point is.
            if (contexts.game.GetEntityWithId(projectile.target.id) is not { } target
                || Vector3.Distance(position, EcsGameHelper.GetAimPoint(target)) > radius
                || (projectile.hasRemovedTargets && projectile.removedTargets.ids.Contains(target.id.value)))
            {
                return;
            }
            projectile.isAttackingState = true;
        }
        if (projectile.hasTargetPosition && Vector3.Distance(position, projectile.targetPosition.value) <= radius)
            projectile.isAttackingState = true;
    }
}
