namespace RirazOvuviru.Entities;

/// <summary>What a level puts on the map, and where.</summary>
public class SpawnEntitySetting
{
    public EntityKey EntityKey;

    /// <summary>The entity's level is this times the level's difficulty, rounded.</summary>
    public float LevelCoef = 1;

    /// <summary>Sideways from the path's centre line.</summary>
    public float Offset;

    /// <summary>Along the wave pattern; placement does not use it.</summary>
    public float Distance;
    public bool HasSpawnPosition;
    public Vector3 SpawnPosition;

    /// <summary>The start node; without one, the pathway's first checkpoint.</summary>
    public string? NodeName;
    public int CheckpointIndex;
    public string? PathwayName;
    public ComponentCustomData[]? ComponentsCustomData;
}

public class WaveEntitySetting : SpawnEntitySetting
{
    /// <summary>Seconds after the wave's previous item.</summary>
    public float Delay;
}

public class WaveSetting
{
    /// <summary>Seconds from the start of the previous wave.</summary>
    public float Delay;
    public float MoneyCoef = 1;
    public WaveEntitySetting[]? Items;
}
