/*
 * Gives each accepted shot a slot of its own, so bursts can overlap, and lets OnUpdate fire the
 * shots of each burst one by one under this component's key.
 */
namespace RirazOvuviru.Entities;

/// <summary>Turns one shot into a burst, which goes on at the target's last position if the target is lost.</summary>
public class MultishotComponent(MultishotComponentSetting setting) : OnTargetComponent<MultishotComponentSetting>(setting)
{
    private readonly ShotSlots<Burst> _bursts = new();
    private readonly int _maxShotsCount = setting.Count.GetValue();
    private readonly float _deltaTime = setting.DeltaTime.GetValue();

    protected override void OnTargetAfterValidation(Entity target)
    {
        if (_maxShotsCount <= 0)
            return;
        var burst = _bursts.Take();
        burst.AimAt(target);
        burst.Shots = 0;
        // Zero makes the first shot leave on the next update that has a positive deltaTime.
        burst.Time = 0;
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var burst in _bursts)
        {
            if (!burst.Arrives(Entities, deltaTime, out var target))
                continue;
            Owner.OnTarget(target, burst.TargetPosition, Setting.Key);
            // With a count of 3, the first two shots reload the timer and the third frees the
            // slot.
            if (++burst.Shots < _maxShotsCount)
                burst.Time = _deltaTime;
            else
                _bursts.Free(burst);
        }
    }

    private sealed class Burst : HomingShot
    {
        public int Shots;
    }
}
