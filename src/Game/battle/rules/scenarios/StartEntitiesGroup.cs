namespace RirazOvuviru.Entities;

/// <summary>What a generated level may find on its map at the start: entities, other groups by key, or both.</summary>
public class StartEntitiesGroup
{
    public string Key = "";
    public RandomGroupType Type;
    public float Chance;
    public int AmountMin = 1;
    public int AmountMax = 1;
    public InnerGroupData[] InnerGroups = [];
    public StartEntityData[] StartEntities = [];
}

public class InnerGroupData
{
    public string Key = "";
    public KeyFloat Chance;
}

public class StartEntityData
{
    public EntityKey EntityKey;
    public ComponentCustomData[] ComponentsData = [];
    public KeyFloat Chance;

    /// <summary>Picks with the same key are merged.</summary>
    public string UniqueKey = "";
    public int Amount;

    /// <summary>The copy shares <see cref="ComponentsData"/>.</summary>
    public StartEntityData Clone() => (StartEntityData)MemberwiseClone();
}
