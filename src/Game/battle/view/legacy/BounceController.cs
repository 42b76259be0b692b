/*
 * Listens to a bounce component and makes a separate bullet for each leg it reports. OnInit
 * subscribes and OnRelease unsubscribes, so legs are drawn only between the two. Each leg is built
 * by BulletsController.MakeBullet, given its settings here, and then runs by itself as a
 * BulletView.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>Flies a bullet along every leg of a bounce, from the entity it leaves to the one it reaches.</summary>
public sealed class BounceController(EntityView view, EntityKey bullet) : EntityViewListener(view)
{
    private BounceComponent? _component;

    public EntityComponentKey SourceKey { get; init; } = EntityComponentKey.Bounce;
    public EntityViewSocket TargetSocket { get; init; } = EntityViewSocket.Body;
    public bool UseTargetRadius { get; init; }
    public bool LookAtTarget { get; init; } = true;
    public FlightType FlightType { get; init; }
    public float StartYAngle { get; init; }

    protected override void OnInit()
    {
        // The entity must already be set on the view; one without a bounce component under this
        // key leaves the listener idle.
        _component = View.Entity!.GetComponentWithKey<BounceComponent>(SourceKey);
        if (_component is not null)
            _component.BouncedEvent += OnBounced;
    }

    protected override void OnRelease()
    {
        if (_component is not null)
            _component.BouncedEvent -= OnBounced;
        _component = null;
    }

    private void OnBounced(Entity from, Entity to, float flyTime)
    {
        // Both ends use TargetSocket, so a leg leaves from the same kind of socket that the
        // previous one hit.
        var start = RefTo(from, TargetSocket);
        var target = RefTo(to, TargetSocket);
        if (BulletsController.MakeBullet(View.Views, bullet, start.GetPosition()) is not { } leg)
            return;
        // Faces the bullet along the leg before it first shows. Two ends at the same point give a
        // zero vector, which has no direction, so the rotation is then left alone.
        if (LookAtTarget && target.GetPosition() - start.GetPosition() is var way && way != Vector3.Zero)
            leg.Owner.Rotation = Rotations.Look(way);
        leg.StartDelay = 0;
        leg.UseTargetRadius = UseTargetRadius;
        leg.TargetRef = target;
        leg.StartRef = start;
        leg.FlyTime = flyTime;
        leg.DestroyAfterExplosion = true;
        leg.LookAtTarget = LookAtTarget;
        leg.FlightType = FlightType;
        leg.StartYAngle = StartYAngle;
        // Must come last: the setter enters Spawn at once and reads StartDelay and the bullet's
        // position there.
        leg.State = BulletState.Spawn;
    }
}
