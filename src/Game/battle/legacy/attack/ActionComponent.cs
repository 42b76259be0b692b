/*
 * Counts down to an action and then hands the owner on as its own target, either as a shot or as a
 * plain announcement, before taking the cooldown as the next wait.
 */
namespace RirazOvuviru.Entities;

/// <summary>Starts its entity's chain on a timer, with the entity itself as the target.</summary>
public class ActionComponent(ActionComponentSetting setting) : EntityComponent<ActionComponentSetting>(setting)
{
    private float _timer;

    public float Cooldown => ReadCooldown(Setting.Cooldown, whenAbsent: Timers.NoTimer);
    public bool IsActive => Holds(Setting.Activity);

    private bool IsTooNearTheFinish => Owner.PathMover is { } mover && mover.PathLength < Setting.MinPathLength;

    protected override void OnStart() => _timer = Setting.StartDelay.GetValue();

    protected override void OnUpdate(float deltaTime)
    {
        // The timer is tested last, so a blocked action keeps its remaining time.
        if (!IsActive || IsTooNearTheFinish || !Timers.RunsOut(ref _timer, deltaTime))
            return;

        if (Setting.RaseShot)
            Owner.Shot(Owner, Setting.Key);
        else
            Announce(Owner);
        _timer = Cooldown;
    }
}
