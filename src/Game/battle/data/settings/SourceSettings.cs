namespace RirazOvuviru.Entities;

// Settings of the components that start a chain. An absent range or fire rate means the owner's own modifier.

public class TargetShooterSetting(EntityComponentKey key) : EntityComponentSetting(key)
{
    public ConfigFloat StartDelay;
    public ValueGetter? Range;

    /// <summary>Shots per second.</summary>
    public ValueGetter? FireRate;

    /// <summary>The head must face the target before a shot.</summary>
    public bool Aiming;

    public EntityFilter? Filter;
    public EntitySorter? Sorter;
    public ActivityCondition? Activity = ActivityCondition.DefaultShooter;

    public override TargetShooter Create() => new(this);
}

/// <summary>Announces the owner itself on a timer.</summary>
public class ActionComponentSetting(EntityComponentKey key) : EntityComponentSetting(key)
{
    /// <summary>Let the views see the action as a shot.</summary>
    public bool RaseShot;

    public ConfigFloat StartDelay;
    public ActivityCondition? Activity = ActivityCondition.Default;

    /// <summary>Absent or negative: the action fires once.</summary>
    public ValueGetter? Cooldown;

    /// <summary>The timer stands once the owner is nearer than this to the end of its path.</summary>
    public int MinPathLength;

    public override ActionComponent Create() => new(this);
}

public class AuraComponentSetting(EntityComponentKey key) : EntityComponentSetting(key)
{
    public float StartDelay;
    public ValueGetter? Range;

    /// <summary>Seconds between pulses; 0.2 when absent, a single pulse when negative.</summary>
    public ValueGetter? Cooldown;

    public ActivityCondition? Activity = ActivityCondition.Default;
    public EntityFilter? Filter;

    public override AuraComponent Create() => new(this);
}

public class OnSelfCasterSetting : EntityComponentSetting
{
    public ConfigFloat StartDelay;

    /// <summary>Absent or negative: the effect is cast once.</summary>
    public ValueGetter? Cooldown;

    public EffectSetting? Effect;
    public ActivityCondition? Activity;

    public override OnSelfCaster Create() => new(this);
}

/// <summary>Answers a hit by casting an effect on the attacker, or on the owner itself.</summary>
public class OnHittedCasterSetting : EntityComponentSetting
{
    public ValueGetter? Cooldown;
    public EffectSetting? Effect;
    public ActivityCondition? Activity;

    /// <summary>The attackers that provoke the cast.</summary>
    public EntityFilter? EntityFilter;

    public bool OnSelf;
    public bool IgnoreDot;

    public override OnHittedCaster Create() => new(this);
}
