/*
 * Waits out the start delay, then picks a target, turns to it if aiming is required, and fires
 * once both loaded and aimed. Each shot sets the wait for the next. LastTargetId holds the result
 * of the latest search, and VoidRayComponent watches it to notice a lost or changed target.
 */
namespace RirazOvuviru.Entities;

/// <summary>Finds a target and fires at it at the owner's fire rate.</summary>
public class TargetShooter(TargetShooterSetting setting) : EntityComponent<TargetShooterSetting>(setting)
{
    public const long NoTarget = -1;

    private List<Entity> _buffer = [];
    private float _startTimer;
    private float _nextShotTimer;

    public long LastTargetId { get; private set; } = NoTarget;

    protected override void OnStart() => _startTimer = Setting.StartDelay.GetValue();

    protected override void OnUpdate(float deltaTime)
    {
        if (!Holds(Setting.Activity))
        {
            // Clearing the target while inactive lets a beam that follows this shooter break.
            LastTargetId = NoTarget;
            return;
        }
        if (_startTimer > 0)
        {
            _startTimer -= deltaTime;
            return;
        }

        // A turret tracks its target while it reloads; any other shooter looks only when it can fire.
        var loaded = Timers.RunsOut(ref _nextShotTimer, deltaTime);
        if (!loaded && !Setting.Aiming)
            return;

        var target = FindTarget();
        LastTargetId = target?.Id ?? NoTarget;
        if (target == null)
            return;

        // AimAt is called before the load is checked, so an aiming shooter keeps turning while it
        // reloads.
        var aimed = !Setting.Aiming || Owner.Transform.AimAt(target.Transform.Position, deltaTime);
        if (aimed && loaded)
            Fire(target);
    }

    private Entity? FindTarget()
    {
        if (Entities.GetEntitiesInRange(Owner, ReadRange(Setting.Range), Setting.Filter, ref _buffer) == 0)
            return null;
        var target = Setting.Sorter?.First(Owner, _buffer) ?? _buffer[0];
        _buffer.Clear();
        return target;
    }

    private void Fire(Entity target)
    {
        Owner.Shot(target, Setting.Key);
        var rate = Setting.FireRate?.Get(Owner.Modifiers) ?? Owner.Modifiers.FireRate;
        // A rate of 4 gives a wait of 0.25 seconds; the check keeps a rate of 0 out of the
        // division.
        _nextShotTimer = rate > 0 ? 1 / rate : Timers.NoTimer;
    }
}
