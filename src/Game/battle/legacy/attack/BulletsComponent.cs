namespace RirazOvuviru.Entities;

/// <summary>Carries each shot to its target, or to the spot where the target stood.</summary>
public class BulletsComponent(BulletsComponentSetting setting) : OnTargetComponent<BulletsComponentSetting>(setting)
{
    private readonly ShotSlots<HomingShot> _bullets = new();
    private readonly float _bulletSpeed = setting.BulletSpeed.GetValue();
    private readonly float _flyTime = setting.FlyTime.GetValue();

    /// <summary>The target (of a homing bullet only), its position and the flight time.</summary>
    public event Action<Entity?, Vector3, float>? SpawnBulletEvent;

    protected override void OnTargetAfterValidation(Entity target)
    {
        var bullet = _bullets.Take();
        bullet.AimAt(target, Setting.Homing);
        bullet.Time = _flyTime > 0 ? _flyTime : Flight.Duration(Owner.Transform.GetDistance(bullet.TargetPosition), _bulletSpeed);
        SpawnBulletEvent?.Invoke(Setting.Homing ? target : null, bullet.TargetPosition, bullet.Time);
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var bullet in _bullets)
        {
            if (!bullet.Arrives(Entities, deltaTime, out var target))
                continue;
            Owner.OnTarget(target, bullet.TargetPosition, Setting.Key);
            _bullets.Free(bullet);
        }
    }
}
