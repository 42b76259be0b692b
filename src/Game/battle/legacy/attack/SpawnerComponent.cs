namespace RirazOvuviru.Entities;

/// <summary>Releases a burst of entities from its owner. Each comes back to the owner's chain under the spawner's key.</summary>
public class SpawnerComponent(SpawnerComponentSetting setting) : EntityComponent<SpawnerComponentSetting>(setting), IHit
{
    private readonly WavePattern? _wavePattern = setting.WavePattern?.GetValue();

    /// <summary>Raised once for every spawned entity.</summary>
    public event Action<Entity>? HitEvent;

    public override void OnTarget(Entity? target, Vector3 targetPosition, EntityComponentKey sourceKey)
    {
        if (sourceKey == Setting.Key)
        {
            if (target != null)
                HitEvent?.Invoke(target);
        }
        else if (ValidationSource(sourceKey))
        {
            var count = Setting.Count.GetValue();
            Owner.Game.ScenarioManager.SpawnWavePattern(_wavePattern, count, Owner, Setting.Key, Setting.SpawnDelay);
        }
    }
}
