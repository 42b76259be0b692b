/*
 * Gives each accepted target its own slot and countdown, so several wind-ups can run side by side,
 * and decides at the end of each whether the target goes on down the chain.
 */
namespace RirazOvuviru.Entities;

/// <summary>Holds each target for a wind-up, and passes it on only if owner and target still qualify.</summary>
public class DelayComponent(DelayComponentSetting setting) : OnTargetComponent<DelayComponentSetting>(setting)
{
    private readonly ShotSlots<TargetState> _targets = new();

    protected override void OnTargetAfterValidation(Entity target)
    {
        var pending = _targets.Take();
        pending.TargetRef = target.GetReference();
        pending.Time = Setting.Delay.GetValue();
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var pending in _targets)
        {
            if (!Timers.RunsOut(ref pending.Time, deltaTime))
                continue;
            // The target is looked up and filtered again, because it may have changed or gone
            // during the wait.
            if (Holds(Setting.Activity) && pending.TargetRef.ToEntity(Entities) is { } target && Accepts(Setting.Filter, target))
                Announce(target);
            _targets.Free(pending);
        }
    }

    private sealed class TargetState : ShotSlot
    {
        public EntityRef TargetRef;
    }
}
