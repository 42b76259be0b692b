namespace RirazOvuviru.Entities;

public class MineComponentSetting : EntityComponentSetting
{
    /// <summary>Who may take resources.</summary>
    public EntityFilter? Filter;

    /// <summary>Serve everybody within the mine's range, not only those on its node.</summary>
    public bool InRange;

    public override MineComponent Create() => new(this);
}

public class MineResourceComponentSetting : EntityComponentSetting
{
    /// <summary>Who may pick the resource up.</summary>
    public EntityFilter? Filter;

    /// <summary>Seconds that a dropped resource lies before it walks back to a mine.</summary>
    public float DelayReturn;

    public override MineResourceComponent Create() => new(this);
}
