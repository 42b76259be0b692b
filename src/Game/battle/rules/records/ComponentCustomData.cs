namespace RirazOvuviru.Entities;

public enum CustomizableComponentKey : short
{
    None = 0,
    GameOnSpawnBuff = 1,
    WaveBasedBuff = 2,
}

public enum CustomDataKey : short
{
    None = 0,

    /// <summary>The text names the entity key of the card that the buff applies to.</summary>
    CardKey = 1,

    /// <summary>The text names a modifier type and the number is its value.</summary>
    ModifierType = 2,

    /// <summary>The text holds entity flags to add to the component's filter.</summary>
    EntityFlag = 3,
    Min = 4,
    Max = 5,
}

/// <summary>One setting for a component of an entity that a level places.</summary>
public class ComponentCustomData
{
    public CustomizableComponentKey ComponentKey;
    public CustomDataKey DataKey;
    public string? StringParam;
    public float FloatParam;
}
