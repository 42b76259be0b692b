namespace RirazOvuviru.Entities;

/// <summary>A bolt that sweeps a level line through its target and hurts each entity on the way once.</summary>
public class LineBulletsComponent(LineBulletsComponentSetting setting) : OnTargetComponent<LineBulletsComponentSetting>(setting)
{
    private readonly ShotSlots<Bullet> _bullets = new();
    private readonly float _bulletSpeed = setting.BulletSpeed.GetValue();
    private List<Entity> _buffer = [];

    /// <summary>The aim point and the whole flight time.</summary>
    public event Action<Vector3, float>? SpawnBulletEvent;

    protected override void OnTargetAfterValidation(Entity target)
    {
        var start = Owner.Transform.Position;
        var aim = target.Transform.Position with { Y = start.Y };
        var bullet = _bullets.Take();
        bullet.HurtTargets.Clear();
        bullet.StartPosition = start;
        bullet.Direction = (aim - start).Normalized() * ReadRange(Setting.Range);
        bullet.Time = 0;
        // The whole range is covered in the time it takes to reach the target, so a near target makes a fast bolt.
        bullet.AllTime = Flight.Duration(Vector3.Distance(start, aim), _bulletSpeed);
        SpawnBulletEvent?.Invoke(aim, bullet.AllTime);
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var bullet in _bullets)
        {
            bullet.Time += deltaTime;
            var progress = bullet.AllTime > 0 ? Math.Min(bullet.Time / bullet.AllTime, 1) : 1;
            HurtAround(bullet, bullet.StartPosition + bullet.Direction * progress);
            if (bullet.Time >= bullet.AllTime)
                _bullets.Free(bullet);
        }
    }

    private void HurtAround(Bullet bullet, Vector3 center)
    {
        Entities.GetEntitiesInRange(Owner, center, ReadOrZero(Setting.SplashRadius), Setting.SplashFilter, ref _buffer);
        foreach (var entity in _buffer)
        {
            if (bullet.HurtTargets.Add(entity.Id))
                Announce(entity);
        }
        _buffer.Clear();
    }

    // Its time counts up to AllTime.
    private sealed class Bullet : ShotSlot
    {
        public readonly HashSet<long> HurtTargets = [];
        public float AllTime;
        public Vector3 StartPosition;
        public Vector3 Direction;
    }
}
