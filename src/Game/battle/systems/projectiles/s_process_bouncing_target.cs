namespace RirazOvuviru.ecs;

/// <summary>
/// After a hit a bouncing projectile remembers its target, uses up a bounce and looks for the next target in the next pass. From
/// the second target on it casts its secondary spells. With no bounce left it is an ordinary projectile, destroyed after the hit.
/// </summary>
public sealed class s_process_bouncing_target(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.AttackingState, GameMatcher.Projectile, GameMatcher.ProjectileBounce, GameMatcher.Target))
{
    protected override void Execute(GameEntity projectile)
    {
        var bounce = projectile.projectileBounce;
        if (bounce.amount < 1)
        {
            projectile.RemoveProjectileBounce();
            return;
        }

        bounce.amount--;
        if (bounce.passedTargetIds is not { Count: > 0 } && projectile.hasSecondaryTargetsSpells)
            projectile.ReplaceAttackSpells(projectile.secondaryTargetsSpells.keys);
        (bounce.passedTargetIds ??= []).Add(projectile.target.id);

        projectile.isAttackingState = false;
        projectile.isAiUpdate = true;
        projectile.RemoveTarget();
    }
}
