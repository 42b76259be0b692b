namespace RirazOvuviru.Entities;

public class TransformComponentSetting : EntityComponentSetting
{
    public static readonly TransformComponentSetting Default = new();

    /// <summary>A walker this near to a point has reached it.</summary>
    public float DistanceProximity = 0.8f;

    /// <summary>Degrees that the head may be off its target and still count as aimed.</summary>
    public float AimProximity = 0.01f;

    /// <summary>Degrees that the body turns per unit walked (one radian by default); 0 turns at once.</summary>
    public float MoveToRotationSpeed = 57.295776f;

    /// <summary>Degrees per second; 0 snaps.</summary>
    public float HeadRotationSpeed = 360;

    public ConfigFloat Radius;

    public static TransformComponent CreateDefault() => Default.Create();

    public override TransformComponent Create() => new(this);
}

/// <summary>Seconds spent in each life state. A negative duration never ends; 0 ends at the next update.</summary>
public class StateComponentSetting : EntityComponentSetting
{
    public float SpawnDuration;
    public ValueGetter AliveDuration = -1f;
    public float DeadDuration;
    public float DespawnDuration;

    /// <summary>The entity vanishes instead of dying when its life runs out.</summary>
    public bool DespawnAfterAlive;

    public override StateComponent Create() => new(this);
}

public class EffectsComponentSetting : EntityComponentSetting
{
    public static readonly EffectsComponentSetting Default = new();

    /// <summary>Cast by the entity on itself each time it becomes alive.</summary>
    public EffectSetting[] SelfEffects = [];

    public override EffectsComponent Create() => new(this);
}

public class PathMoverSetting : EntityComponentSetting
{
    public static readonly PathMoverSetting Default = new();

    public override PathMover Create() => new(this);
}
