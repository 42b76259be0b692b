namespace RirazOvuviru.Entities;

/// <summary>A named set of rules by which a level strengthens the entities built in it.</summary>
public class LevelModifiers
{
    public string Key = "";
    public EntityLevelModifier[] SpawnEntitiesModifiers = [];

    public void ApplyModifiers(EntityModifiers modifiers, Game? game) =>
        ApplyModifiers(modifiers, game?.ScenarioManager is { WavesCount: > 0 } waves ? (float)waves.NextWaveIndex / waves.WavesCount : null);

    /// <param name="waveProgress">From 0 to 1; null outside a battle or in one without waves, where no rule with a wave condition applies.</param>
    public void ApplyModifiers(EntityModifiers modifiers, float? waveProgress)
    {
        foreach (var rule in SpawnEntitiesModifiers)
        {
            if (!modifiers.Flags.Is(rule.EntityFlags) || !rule.AppliesAt(waveProgress))
                continue;
            foreach (var modifier in rule.Modifiers)
                modifiers.Add(modifier);
        }
    }
}

public class EntityLevelModifier
{
    /// <summary>An entity must carry all of these.</summary>
    public EntityFlags EntityFlags;

    /// <summary>The flags as a plain number, which a file may give instead of their names.</summary>
    public ulong EntityFlagsLong
    {
        get => (ulong)EntityFlags;
        set => EntityFlags = (EntityFlags)value;
    }

    public bool UseWaveCondition;

    // A window over the battle's progress from 0 to 1, both ends included.
    public float MinWave;
    public float MaxWave;
    public Modifier[] Modifiers = [];

    public bool AppliesAt(float? waveProgress) =>
        !UseWaveCondition || (waveProgress is { } progress && !(progress < MinWave || progress > MaxWave));
}
