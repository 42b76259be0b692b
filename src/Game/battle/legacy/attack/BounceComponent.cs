namespace RirazOvuviru.Entities;

/// <summary>A bullet that jumps on from a hit entity to the nearest other one, and may come back to an earlier one.</summary>
public class BounceComponent(BounceComponentSetting setting) : OnTargetComponent<BounceComponentSetting>(setting)
{
    private readonly ShotSlots<Bullet> _bullets = new();
    private readonly float _bulletSpeed = setting.BulletSpeed.GetValue();
    private readonly int _maxBounces = setting.MaxBounces.GetValue();
    private List<Entity> _buffer = [];

    /// <summary>From whom, to whom, and the flight time.</summary>
    public event Action<Entity, Entity, float>? BouncedEvent;

    protected override void OnTargetAfterValidation(Entity target)
    {
        if (_maxBounces <= 0 || FindNext(target) is not { } next)
            return;
        var bullet = _bullets.Take();
        bullet.Bounces = 0;
        // The first jump is timed from the tower, the later ones from where they start.
        Jump(bullet, target, next, timedFrom: Owner);
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var bullet in _bullets)
        {
            if (!bullet.Arrives(Entities, deltaTime, out var target))
                continue;
            if (target != null)
                Announce(target);

            if (target != null && bullet.Bounces < _maxBounces && FindNext(target) is { } next)
                Jump(bullet, target, next, timedFrom: target);
            else
                _bullets.Free(bullet);
        }
    }

    private void Jump(Bullet bullet, Entity from, Entity to, Entity timedFrom)
    {
        bullet.AimAt(to);
        bullet.Bounces++;
        bullet.Time = Flight.Duration(timedFrom.Transform.GetDistance(bullet.TargetPosition), _bulletSpeed);
        BouncedEvent?.Invoke(from, to, bullet.Time);
    }

    private Entity? FindNext(Entity justHit)
    {
        var center = justHit.Transform.Position;
        Entities.GetEntitiesInRange(Owner, center, ReadRange(Setting.Range), Setting.BounceFilter, ref _buffer);
        _buffer.Remove(justHit);
        var next = _buffer.NearestTo(center);
        _buffer.Clear();
        return next;
    }

    private sealed class Bullet : HomingShot
    {
        public int Bounces;
    }
}
