/*
 * Turns the shots reported by a bullets component into flying BulletViews. OnInit subscribes to
 * the component's event and OnRelease unsubscribes; in between, OnSpawnBullet makes a bullet, sets
 * its target and flight, and starts it. MakeBullet is static because BounceController builds its
 * legs with it too. It returns the bullet still in None, and the caller has to set State to Spawn
 * once the settings are in.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>Shows each bullet that the entity's bullets component fires, flying from the muzzle to its target.</summary>
public sealed class BulletsController(EntityView view, EntityKey bullet, SceneObject? bulletSocket) : EntityViewListener(view)
{
    private BulletsComponent? _component;

    public EntityComponentKey SourceKey { get; init; } = EntityComponentKey.Bullet;
    public EntityViewSocket TargetSocket { get; init; } = EntityViewSocket.Body;
    public bool UseTargetRadius { get; init; } = true;
    public FlightType FlightType { get; init; }
    public float StartYAngle { get; init; }

    protected override void OnInit()
    {
        // Prefers the component under SourceKey and otherwise takes one found by type alone; with
        // neither, the listener stays idle.
        _component = View.Entity!.GetComponentWithKey<BulletsComponent>(SourceKey) ?? View.Entity.GetComponent<BulletsComponent>();
        if (_component is not null)
            _component.SpawnBulletEvent += OnSpawnBullet;
    }

    protected override void OnRelease()
    {
        if (_component is not null)
            _component.SpawnBulletEvent -= OnSpawnBullet;
        _component = null;
    }

    /// <summary>A bullet of the kind's look under the battle's root at a point, not yet set off; none for a kind without a look.</summary>
    public static BulletView? MakeBullet(EntityViewsManager? views, EntityKey bullet, Vector3 at)
    {
        if (views is null || ProjectileLooks.Flying(bullet) is not { } flight)
            return null;
        // The flight model is both a child of the shot and the Flight that BulletView switches on
        // and off, so the shot itself stays active and keeps updating while its model is hidden.
        var shot = views.Library.Create(new SceneObject(bullet.ToString()).Holding(flight));
        shot.Position = at;
        return shot.AddComponent(new BulletView
        {
            Flight = flight,
            Explosion = () => ProjectileLooks.Landing(bullet),
            ExplosionDuration = 0.05f,
        });
    }

    private void OnSpawnBullet(Entity? target, Vector3 targetPosition, float flyTime)
    {
        // The given muzzle wins; without one, the view must have a main socket.
        var socket = bulletSocket ?? View.MainSocket!;
        if (MakeBullet(View.Views, bullet, socket.Position) is not { } bulletView || View.Views is not { } views)
            return;
        bulletView.UseTargetRadius = UseTargetRadius;
        bulletView.StartRef = new PositionRef(socket, 0);
        // A target entity is tracked through its view and socket, so the shot follows it; without
        // one, the bullet flies to the fixed point.
        bulletView.TargetRef = target is not null ? new PositionRef(target, views[target], TargetSocket) : new PositionRef(targetPosition, 0);
        bulletView.DestroyAfterExplosion = true;
        bulletView.FlyTime = flyTime;
        bulletView.LookAtTarget = true;
        bulletView.FlightType = FlightType;
        bulletView.StartYAngle = StartYAngle;
        // Set last, since entering Spawn records the start position and loads the delay, which is
        // left at 0 here.
        bulletView.State = BulletState.Spawn;
    }
}
