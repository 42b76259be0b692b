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

    private void OnSpawnBullet(Entity? target, Vector3 targetPosition, float flyTime)
    {
        if (View.Views is not { } views || ProjectileLooks.Flying(bullet) is not { } flight)
            return;
        var socket = bulletSocket ?? View.MainSocket!;
        var shot = views.Library.Create(new SceneObject(bullet.ToString()).Holding(flight));
        shot.Position = socket.Position;
        var bulletView = shot.AddComponent(new BulletView
        {
            Flight = flight,
            Explosion = () => ProjectileLooks.Landing(bullet),
            ExplosionDuration = 0.05f,
        });
        bulletView.UseTargetRadius = UseTargetRadius;
        bulletView.StartRef = new PositionRef(socket, 0);
        bulletView.TargetRef = target is not null ? new PositionRef(target, views[target], TargetSocket) : new PositionRef(targetPosition, 0);
        bulletView.DestroyAfterExplosion = true;
        bulletView.FlyTime = flyTime;
        bulletView.LookAtTarget = true;
        bulletView.FlightType = FlightType;
        bulletView.StartYAngle = StartYAngle;
        bulletView.State = BulletState.Spawn;
    }
}
