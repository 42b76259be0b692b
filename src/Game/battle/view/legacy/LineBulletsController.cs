/*
 * Each SpawnBulletEvent of the entity's LineBulletsComponent becomes one bullet view made at the
 * socket. OnInit looks the component up by SourceKey and subscribes, and OnRelease unsubscribes
 * and drops it; an entity without that component leaves the controller idle. OnSpawnBullet then
 * fills in the new bullet's references, timing and flight type before setting its state to Spawn.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>Flies each bullet of a line attack straight from the muzzle to its point on the line.</summary>
public sealed class LineBulletsController(EntityView view, EntityKey bullet, SceneObject bulletSocket) : EntityViewListener(view)
{
    private LineBulletsComponent? _component;

    public EntityComponentKey SourceKey { get; init; } = EntityComponentKey.Bullet;
    public float StartDelay { get; init; }
    public bool LookAtTarget { get; init; } = true;
    public Vector3 TargetOffset { get; init; }

    protected override void OnInit()
    {
        _component = View.Entity!.GetComponentWithKey<LineBulletsComponent>(SourceKey);
        if (_component is not null)
            _component.SpawnBulletEvent += OnSpawnBullet;
    }

    protected override void OnRelease()
    {
        if (_component is not null)
            _component.SpawnBulletEvent -= OnSpawnBullet;
        _component = null;
    }

    private void OnSpawnBullet(Vector3 targetPosition, float flyTime)
    {
        if (BulletsController.MakeBullet(View.Views, bullet, bulletSocket.Position) is not { } shot)
            return;
        if (LookAtTarget)
            shot.Owner.Rotation = bulletSocket.Rotation;
        shot.StartDelay = StartDelay;
        // The start follows the muzzle as it moves, while the target is a fixed point.
        shot.StartRef = new PositionRef(bulletSocket, 0);
        shot.TargetRef = new PositionRef(targetPosition + TargetOffset, 0);
        shot.DestroyAfterExplosion = true;
        // The delay is taken out of the event's time: 1.0 with a StartDelay of 0.25 leaves 0.75 of
        // flight.
        shot.FlyTime = flyTime - StartDelay;
        shot.LookAtTarget = LookAtTarget;
        shot.FlightType = FlightType.Linearly;
        shot.State = BulletState.Spawn;
    }
}
