namespace RirazOvuviru.Entities;

/// <summary>A timed state that a caster puts on an entity: modifiers, damage over time or healing over time.</summary>
public class EffectSetting
{
    public EffectFlags Flags;

    /// <summary>Seconds, read from the caster; absent or negative means that the effect never expires.</summary>
    public ValueGetter? Duration;

    public DotSetting? Dot;
    public HotSetting? Hot;
    public ModifierGetter[] ApplayModifiers = [];

    /// <summary>The effect outlasts its holder's death or despawn.</summary>
    public bool StayOnDead;

    public virtual IEffect Create(long id, Entity caster) => new Effect(id, this, caster);
}
