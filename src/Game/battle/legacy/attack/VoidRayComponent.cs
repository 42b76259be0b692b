/*
 * Counts the shots that land on one target, turns them into stacks and strikes with a percentage
 * bonus for each stack. OnUpdate compares the shooter's target with the remembered one, and a
 * difference clears the count and the stacks and reports the break.
 */
namespace RirazOvuviru.Entities;

/// <summary>A beam that grows stronger while it stays on one target.</summary>
public class VoidRayComponent(VoidRayComponentSetting setting) : OnTargetComponent<VoidRayComponentSetting>(setting)
{
    private TargetShooter? _shooter;
    private long _lastTargetId = TargetShooter.NoTarget;
    private int _shots;

    /// <summary>The target and the stack count.</summary>
    public event Action<Entity, int>? RayShotEvent;

    /// <summary>The beam broke: the shooter lost its target or switched to another.</summary>
    public event Action? TimeoutRayEvent;

    public int StacksCount { get; private set; }

    protected override void OnStart() => _shooter = Owner.GetComponent<TargetShooter>();

    protected override void OnUpdate(float deltaTime)
    {
        if (_shooter == null || _shooter.LastTargetId == _lastTargetId)
            return;
        Retarget(_shooter.LastTargetId);
        TimeoutRayEvent?.Invoke();
    }

    protected override void OnTargetAfterValidation(Entity target)
    {
        // A shot at a new target must reset the count first, or it would inherit the old target's
        // bonus.
        if (target.Id != _lastTargetId)
            Retarget(target.Id);
        // With 3 shots per stack, the third shot adds the stack and already strikes with its
        // bonus, since the damage is worked out afterwards.
        if (++_shots >= Setting.ShotsForStack.GetValue())
        {
            StacksCount = Math.Min(StacksCount + 1, Setting.MaxStacksCount.GetValue());
            _shots = 0;
        }
        RayShotEvent?.Invoke(target, StacksCount);
        Strike.Prepare(Owner, target, Setting.Damage, ReadOrZero(Setting.PercentBonusPerStack) * StacksCount)?.Deal();
    }

    private void Retarget(long targetId)
    {
        _lastTargetId = targetId;
        _shots = 0;
        StacksCount = 0;
    }
}
