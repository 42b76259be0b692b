namespace RirazOvuviru.Entities;

// Settings of the links that carry a shot through space or time. An absent range means the owner's own modifier.

public class BulletsComponentSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : OnTargetComponentSetting(key, requiredSource)
{
    /// <summary>Only a homing bullet arrives with a target; a plain one needs a splash behind it to do harm.</summary>
    public bool Homing;

    public ConfigFloat BulletSpeed;

    /// <summary>A fixed flight time in seconds, which wins over the speed when above 0.</summary>
    public ConfigFloat FlyTime;

    public override BulletsComponent Create() => new(this);
}

public class LineBulletsComponentSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : OnTargetComponentSetting(key, requiredSource)
{
    public ValueGetter? Range;
    public ValueGetter? SplashRadius;
    public EntityFilter? SplashFilter;
    public ConfigFloat BulletSpeed;

    public override LineBulletsComponent Create() => new(this);
}

public class BounceComponentSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : OnTargetComponentSetting(key, requiredSource)
{
    public ValueGetter? Range;
    public EntityFilter? BounceFilter;
    public ConfigFloat BulletSpeed;
    public ConfigInt MaxBounces;

    public override BounceComponent Create() => new(this);
}

public class MultishotComponentSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : OnTargetComponentSetting(key, requiredSource)
{
    public ConfigInt Count = 3;

    /// <summary>Seconds between the shots of a burst.</summary>
    public ConfigFloat DeltaTime;

    public override MultishotComponent Create() => new(this);
}

public class DelayComponentSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : OnTargetComponentSetting(key, requiredSource)
{
    /// <summary>Must still hold when the delay ends, so a stun can interrupt a cast.</summary>
    public ActivityCondition? Activity;

    public ConfigFloat Delay;

    public override DelayComponent Create() => new(this);
}
