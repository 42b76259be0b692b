/*
 * Creates and sets up the bullet of each living shooter that is attacking a target. Execute places
 * the bullet at the muzzle, gives it its target and its source, and lets HandDamage copy the
 * damage values. Launch comes after that, because it measures the flight from the spawn point to
 * the target data already written to the bullet.
 */
namespace RirazOvuviru.ecs;

/// <summary>
/// An attacking shooter fires its bullet from the muzzle at its target, handing it its damage data. A steep arc flies at most
/// 1.5 s; a flat one flies at its speed.
/// </summary>
public sealed class s_shoot_at_target(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Shooter, GameMatcher.Target, GameMatcher.AttackingState, GameMatcher.Alive))
{
    private const float SteepAngle = 10;
    private const float LongestSteepFlight = 1.5f;

    protected override void Execute(GameEntity shooter)
    {
        // The bullet is created last in this test, so a lost target or a missing bullet key leaves
        // no stray projectile behind.
        if (contexts.game.GetEntityWithId(shooter.target.id) is not { } target
            || !shooter.hasBulletKey
            || contexts.game.GetEntityFactory()?.CreateGameEntity(shooter.bulletKey.value, contexts) is not { } projectile)
        {
            return;
        }

        var facing = shooter.rotation.value;
        projectile.ReplaceRotation(facing, 0, facing);
        var spawn = shooter.position.value;
        // The muzzle offset is given in the shooter's own space, so it is turned with the facing
        // before it is added.
        if (shooter.hasProjectileSpawn)
            spawn += facing.Rotate(shooter.projectileSpawn.position);
        projectile.ReplacePosition(spawn);

        // The components the bullet was created with decide how it aims: an existing Target
        // follows the enemy, and an existing TargetPosition takes the spot where the enemy stands
        // now. Neither is added to a bullet that lacks it.
        if (projectile.hasTarget)
            projectile.ReplaceTarget(target.id.value);
        if (projectile.hasTargetPosition)
            projectile.ReplaceTargetPosition(target.position.value);
        projectile.ReplaceDamageSource(shooter.id.value);
        if (shooter.hasActingPlayer)
            projectile.ReplaceActingPlayer(shooter.actingPlayer.id);
        HandDamage(shooter, projectile);

        if (projectile.hasFlightTrajectory)
            Launch(shooter, projectile, target, spawn);
        projectile.ReplaceAuthor(shooter.id.value);
    }

    private static void HandDamage(GameEntity shooter, GameEntity projectile)
    {
        // Only values the shooter has are copied; for the others the bullet keeps what it was
        // created with.
        if (shooter.hasAttackDamage)
            projectile.ReplaceAttackDamage(shooter.attackDamage.value);
        if (shooter.hasPenetration)
            projectile.ReplacePenetration(shooter.penetration.value);
        if (shooter.hasAbilityLevel)
            projectile.ReplaceAbilityLevel(shooter.abilityLevel.value);
        if (shooter.hasAbilityEffectiveness)
            projectile.ReplaceAbilityEffectiveness(shooter.abilityEffectiveness.value);
        if (shooter.hasDamageRadius)
            projectile.ReplaceDamageRadius(shooter.damageRadius.value);
        if (shooter.hasAttackSpellDuration)
            projectile.ReplaceAttackSpellDuration(shooter.attackSpellDuration.value);
    }

    private static void Launch(GameEntity shooter, GameEntity projectile, GameEntity target, Vector3 spawn)
    {
        var flight = projectile.flightTrajectory;
        flight.StartPosition = spawn;
        // Without a muzzle the angle is 0, which counts as a flat shot.
        flight.Angle = shooter.hasProjectileSpawn ? shooter.projectileSpawn.angle : 0;

        var distance = 0f;
        if (projectile.hasTargetPosition)
            distance = Vector3.Distance(spawn, projectile.targetPosition.value);
        // When the bullet has both kinds of aim, the distance to the enemy's aim point wins over
        // the distance to the fixed spot.
        if (projectile.hasTarget)
            distance = Vector3.Distance(spawn, EcsGameHelper.GetAimPoint(target));
        var speed = projectile.hasMoveSpeed ? projectile.moveSpeed.value : 0;
        // A bullet with no speed gets a flight time of 0, which also avoids dividing by zero.
        var flightTime = speed > 0 ? distance / speed : 0;
        // Over 12 units at speed 4 a flat shot takes 3 s, while one at an angle of 45 is cut to
        // 1.5 s.
        flight.FlightTime = flight.Angle > SteepAngle ? MathF.Min(flightTime, LongestSteepFlight) : flightTime;
        projectile.ReplaceTime(0);
    }
}
