namespace RirazOvuviru.Entities;

/// <summary>The recipe of one component. One setting serves every entity of its kind, so no component may change it.</summary>
public abstract class EntityComponentSetting(
    EntityComponentKey key = EntityComponentKey.None, EntityComponentKey requiredSource = EntityComponentKey.None)
{
    /// <summary>The source key under which the component announces its targets.</summary>
    public EntityComponentKey Key { get; set; } = key;

    /// <summary>The source keys that the component reacts to.</summary>
    public EntityComponentKey RequiredSource { get; set; } = requiredSource;

    public abstract IEntityComponent Create();
}

/// <summary>A chain link that needs a target entity, and only one that passes its filter.</summary>
public abstract class OnTargetComponentSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : EntityComponentSetting(key, requiredSource)
{
    public EntityFilter? Filter;
}
