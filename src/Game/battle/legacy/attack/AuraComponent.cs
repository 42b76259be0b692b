/*
 * Counts down to a pulse, gathers the entities in range that pass the filter, announces them one
 * by one and reloads the timer from the cooldown.
 */
namespace RirazOvuviru.Entities;

/// <summary>Announces everybody around its entity in pulses.</summary>
public class AuraComponent(AuraComponentSetting setting) : EntityComponent<AuraComponentSetting>(setting)
{
    private const float DefaultCooldown = 0.2f;

    private List<Entity> _buffer = [];
    private float _nextTickTimer;

    public bool IsActive => Holds(Setting.Activity);
    public float Radius => ReadRange(Setting.Range);
    public float Cooldown => ReadCooldown(Setting.Cooldown, whenAbsent: DefaultCooldown);

    protected override void OnStart() => _nextTickTimer = Setting.StartDelay;

    protected override void OnUpdate(float deltaTime)
    {
        // An inactive aura does not reach the timer, so its wait pauses instead of running on.
        if (!IsActive || !Timers.RunsOut(ref _nextTickTimer, deltaTime))
            return;

        Entities.GetEntitiesInRange(Owner, Radius, Setting.Filter, ref _buffer);
        foreach (var entity in _buffer)
            Announce(entity);
        _buffer.Clear();
        _nextTickTimer = Cooldown;
    }
}
