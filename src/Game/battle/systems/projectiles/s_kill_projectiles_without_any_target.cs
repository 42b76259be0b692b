namespace RirazOvuviru.ecs;

/// <summary>
/// A projectile with nothing left to fly at is destroyed. A bouncing one between two targets is spared, and looks once more in the
/// next pass, so that one whose next target died on the way finds another or is destroyed rather than flying on for ever.
/// </summary>
public sealed class s_kill_projectiles_without_any_target(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Projectile)
        .NoneOf(GameMatcher.Target, GameMatcher.Targets, GameMatcher.TargetNode, GameMatcher.TargetPosition, GameMatcher.AddedTargets))
{
    protected override void Execute(GameEntity projectile)
    {
        var betweenBounces = projectile is { hasProjectileBounce: true, isFindTarget: true }
            && projectile.projectileBounce.passedTargetIds is { Count: > 0 };
        if (betweenBounces)
        {
            // Raising the flag sets off the bounce search; when it is up already, the search is due anyway.
            projectile.isAiUpdate = true;
            return;
        }
        projectile.isForDestroy = true;
    }
}
