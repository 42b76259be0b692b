namespace RirazOvuviru.Entities;

public class TowerComponentSetting : EntityComponentSetting
{
    /// <summary>The share of its full price that a tower sells for once it has seen battle.</summary>
    public float SellCoef = 0.3f;

    /// <summary>Upgrade n takes entry n - 1; a step past the end takes the last.</summary>
    public UpgradeSetting[] Upgrades = [];

    public override TowerComponent Create() => new(this);
}

public class TowerPlaceholderSetting : EntityComponentSetting
{
    public override TowerPlaceholder Create() => new(this);
}

public class ReferenceEntityComponentSetting : EntityComponentSetting
{
    /// <summary>The kind that a placeholder stands for.</summary>
    public EntityKey EntityKey;

    public override ReferenceEntityComponent Create() => new(this);
}

public class OccupierComponentSetting : EntityComponentSetting
{
    /// <summary>Only forbid building on the node; creeps still walk over it.</summary>
    public bool LockBuild { get; set; }

    public override OccupierComponent Create() => new(this);
}
