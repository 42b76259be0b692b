/*
 * Each setting holds the data of one closing link, and its Create hands the setting itself to the
 * new component, so components built from one recipe share that object and must only read it. The
 * keys pass through OnTargetComponentSetting, which adds the target filter, to the base class that
 * stores them.
 */
namespace RirazOvuviru.Entities;

// Settings of the links that end a chain by acting on its target.

public class OnTargetDamagerSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : OnTargetComponentSetting(key, requiredSource)
{
    /// <summary>
    /// Null unless the recipe's initializer sets it, since the constructor takes only the two keys.
    /// </summary>
    public DamageSetting? Damage;

    public override OnTargetDamager Create() => new(this);
}

public class SniperDamagerSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : OnTargetComponentSetting(key, requiredSource)
{
    public DamageSetting? Damage;

    /// <summary>The bonus counts only the distance beyond this.</summary>
    public ConfigFloat MinDistance;

    /// <summary>
    /// A getter rather than a fixed number, so the result can depend on the modifiers it is read
    /// with.
    /// </summary>
    public ValueGetter? PercentBonusPerMeter;

    public override SniperDamager Create() => new(this);
}

public class VoidRayComponentSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : OnTargetComponentSetting(key, requiredSource)
{
    public DamageSetting? Damage;
    public ValueGetter? PercentBonusPerStack;
    /// <summary>
    /// A recipe that omits this gets 1, whereas MaxStacksCount has no initializer and stays at its
    /// type's default.
    /// </summary>
    public ConfigInt ShotsForStack = 1;
    public ConfigInt MaxStacksCount;

    public override VoidRayComponent Create() => new(this);
}

public class OnTargetHealerSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : OnTargetComponentSetting(key, requiredSource)
{
    public HealSetting? Heal;

    public override OnTargetHealer Create() => new(this);
}

public class OnTargetCasterSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : OnTargetComponentSetting(key, requiredSource)
{
    public EffectSetting? Effect;

    public override OnTargetCaster Create() => new(this);
}

public class OnTargetModifiersSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : OnTargetComponentSetting(key, requiredSource)
{
    /// <summary>Added to the target for good.</summary>
    public ModifierGetter[] ApplayModifiers = [];

    public override OnTargetModifiers Create() => new(this);
}

/// <summary>
/// Entries are alternatives, flags within one are joint: with [A | B, C], an effect holding only A
/// stays, one holding C goes.
/// </summary>
public class OnTargetDispellSetting(EntityComponentKey key, EntityComponentKey requiredSource)
    : OnTargetComponentSetting(key, requiredSource)
{
    /// <summary>An effect goes when it has all the flags of any one entry.</summary>
    public EffectFlags[] Effects = [];

    public override OnTargetDispell Create() => new(this);
}
