namespace RirazOvuviru.Entities;

/// <summary>Makes one of the owner's modifiers follow another: the undead grow vulnerable while they are slowed.</summary>
public class ModifierControlTargetModifierComponent(ModifierControlTargetModifierSetting setting)
    : EntityComponent<ModifierControlTargetModifierSetting>(setting)
{
    private const float DefaultCooldown = 0.2f;
    private const float TargetPerControl = 50;
    private const float Negligible = 0.01f;

    private long _targetModifierId;
    private float _targetValue = setting.Target.Value;
    private float _nextTickTimer;

    public float Cooldown => ReadCooldown(Setting.Cooldown, whenAbsent: DefaultCooldown);

    protected override void OnStart() => _targetModifierId = Owner.Modifiers.Add(Setting.Target);

    protected override void OnUpdate(float deltaTime)
    {
        if (!Timers.RunsOut(ref _nextTickTimer, deltaTime))
            return;

        var value = Owner.Modifiers[Setting.Control.Type] * TargetPerControl;
        if (value < Negligible)
        {
            // A slow that has ended takes the vulnerability with it; kept, it would outlast its cause for the creep's life.
            // The timer stays run out, so the next rise is answered at once.
            SetTarget(0);
            return;
        }
        SetTarget(value);
        _nextTickTimer = Cooldown;
    }

    private void SetTarget(float value)
    {
        if (value == _targetValue)
            return;
        _targetValue = value;
        Owner.Modifiers.Set(_targetModifierId, new Modifier(Setting.Target.Type, Setting.Target.Group, value));
    }
}
