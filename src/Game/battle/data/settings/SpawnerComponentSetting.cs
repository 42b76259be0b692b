namespace RirazOvuviru.Entities;

public class SpawnerComponentSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : EntityComponentSetting(key, requiredSource)
{
    /// <summary>Seconds before the first entity of a burst.</summary>
    public float SpawnDelay;

    public ConfigObject<WavePattern?>? WavePattern;
    public ConfigInt Count;

    public override SpawnerComponent Create() => new(this);
}
