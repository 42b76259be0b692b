namespace RirazOvuviru.Entities;

// Settings of the links that spread a hit to further entities. An absent radius means the owner's range modifier.

public class OnTargetSplashSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : EntityComponentSetting(key, requiredSource)
{
    public EntityFilter? SplashFilter;
    public ValueGetter? Radius;

    /// <summary>Explode where the shot landed instead of around the owner.</summary>
    public bool InTargetPosition;

    /// <summary>Rings, innermost first, whose entities are announced under another key.</summary>
    public SplashRadius[] InnerSplashes = [];

    public override OnTargetSplash Create() => new(this);

    public class SplashRadius
    {
        public EntityComponentKey SourceKey;
        public ValueGetter? Radius;

        public float GetRadius(EntityModifiers modifiers) => Radius?.Get(modifiers) ?? 0;
    }
}

public class OnTargetChainSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : EntityComponentSetting(key, requiredSource)
{
    public ValueGetter? ChainRange;
    public EntityFilter? Filter;

    /// <summary>Jumps after the first target. Mind the Cyrillic fourth letter of the name.</summary>
    public ConfigInt MaxСhains;

    public override OnTargetChain Create() => new(this);
}

public class OnTargetConeSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : EntityComponentSetting(key, requiredSource)
{
    public float Delay;
    public EntityFilter? Filter;
    public ValueGetter? Radius;

    /// <summary>The cone's whole width in degrees.</summary>
    public ConfigFloat ConeAngle;

    public override OnTargetCone Create() => new(this);
}

/// <summary>The shape of a beam. No rule reads it: a ray hits nothing by itself.</summary>
public class OnTargetRaySetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : EntityComponentSetting(key, requiredSource)
{
    public ValueGetter? StartRange;
    public ValueGetter? Length;
    public EntityFilter? Filter;
    public float Thickness;

    public override OnTargetRay Create() => new(this);
}
