namespace RirazOvuviru.Entities;

public class CreepComponentSetting : EntityComponentSetting
{
    /// <summary>Coins for the kill; the owner's reward modifier when absent.</summary>
    public ValueGetter? Reward;

    public override CreepComponent Create() => new(this);
}

public class TotemComponentSetting : EntityComponentSetting
{
    /// <summary>Coins for the kill; the owner's reward modifier when absent.</summary>
    public ValueGetter? Reward;

    public override TotemComponent Create() => new(this);
}

public class EnemyBaseComponentSetting : EntityComponentSetting
{
    public override EnemyBaseComponent Create() => new(this);
}
