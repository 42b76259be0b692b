namespace RirazOvuviru;

/// <summary>One city mine: how long it mines, what it yields over a whole period and when its loot unlocks. Times are hours.</summary>
public class MineSetting
{
    public string Key = "";
    public float Lifetime;

    /// <summary>How long a finished mine waits to be collected before it is collected by itself.</summary>
    public float WaitDuration;

    /// <summary>Must be fulfilled before a period starts; empty is always.</summary>
    public string LaunchCondition = "";

    /// <summary>Hours of mining after which the player may collect early.</summary>
    public float MinCollectTime;

    public ResourceMiningSetting[] ResourceSettings = [];

    /// <summary>In ascending <see cref="MineRewardSetting.TriggerTime"/>.</summary>
    public MineRewardSetting[] RewardSettings = [];

    /// <summary>Markers for the mine's look; nothing the mine does depends on them.</summary>
    public MineViewSetting[] ViewSettings = [];
}

/// <summary>A resource that grows with the time mined, up to <see cref="MaxLifetimeValue"/> over a whole period.</summary>
public class ResourceMiningSetting
{
    public PlayerResourceType ResourceType;
    public int MaxLifetimeValue;
}

/// <summary>Loot that unlocks after <see cref="TriggerTime"/> hours of mining.</summary>
public class MineRewardSetting
{
    public string RewardKey = "";
    public float TriggerTime;
}

public class MineViewSetting
{
    public string Key = "";
    public float TriggerTime;
}
