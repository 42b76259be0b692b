namespace RirazOvuviru.Entities;

public enum HealthBarDisplayMode
{
    Temporally = 0,
    AllwaysWhenHpLessMax = 1,
    Allways = 2,
    Never = 3,
}

public class HealthComponentSetting : EntityComponentSetting
{
    /// <summary>Health at the start, as a fraction of the maximum.</summary>
    public float StartHPCoef = 1;

    /// <summary>Seconds that a temporary bar stays after damage or healing.</summary>
    public float HealthBarDuration = 3;

    public HealthBarDisplayMode HealthBarMode;
    public ArmoreType Armor;

    public override HealthComponent Create() => new(this);
}

/// <summary>Resistance that grows from 0 at the minimum distance to its maximum, in percent, at the maximum distance.</summary>
public class GhostHealthComponentSetting : HealthComponentSetting
{
    public ConfigFloat MinDistance;
    public ConfigFloat MaxDistance;
    public ConfigFloat MaxResistance;

    /// <summary>The attackers that are resisted.</summary>
    public EntityFilter? Filter;

    public override GhostHealthComponent Create() => new(this);
}

/// <summary>Damage from attackers that pass the filter is multiplied by a coefficient.</summary>
public class GiantHealthComponentSetting : HealthComponentSetting
{
    public EntityFilter? Filter;
    public ConfigFloat DamageCoef;

    public override GiantHealthComponent Create() => new(this);
}
