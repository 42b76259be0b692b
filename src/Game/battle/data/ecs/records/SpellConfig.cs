using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// One spell, effect, aura effect or talent as the entity factory creates it when something casts it by key. Times are
/// seconds and radii map units.
/// </summary>
public class SpellConfig
{
    public string Key = "";
    public EntityKey EntityKey;

    /// <summary>The spell counts its elapsed time.</summary>
    public bool HasTick;

    /// <summary>A spell cast by an attack lives for the attacker's attack spell duration instead.</summary>
    public bool HasLifetime;
    public float Lifetime;

    /// <summary>Seconds before the spell acts at all, when above 0.</summary>
    public float ActivationDelay;

    /// <summary>Read by no battle system.</summary>
    public float Chance;

    /// <summary>When above 0, the spell hits the enemies within it.</summary>
    public float Radius;
    public bool IsAura;

    /// <summary>Acted on by no battle system.</summary>
    public bool BindToTarget;

    /// <summary>Follows its controller every frame.</summary>
    public bool BindToCaster;

    /// <summary>An aura that keeps its zone spells on the creeps within its range.</summary>
    public bool IsConstant;

    /// <summary>Read by no battle system.</summary>
    public bool IsDependent;

    /// <summary>Only an entity with all of these is affected; for a talent, it says which entities it reaches.</summary>
    public EntityFlags RequiredTargetFlags;

    /// <summary>Read by no battle system.</summary>
    public EntityFlags AnyTargetFlags;

    /// <summary>Read by no battle system.</summary>
    public StatKey[]? IgnoreTargetsWithModifiers;
    public bool HasTarget;

    /// <summary>Acted on by no battle system.</summary>
    public bool HasStartSpells;
    public string[]? StartSpells;
    public bool HasZoneSpells;
    public string[]? ZoneSpells;

    /// <summary>Read by no battle system.</summary>
    public bool HasEquipSpells;

    /// <summary>Read by no battle system.</summary>
    public string[]? EquipSpells;
    public bool HasAttackSpells;

    /// <summary>Cast by an aura on its targets while it attacks.</summary>
    public string[]? AttackSpells;

    /// <summary>Acted on by no battle system for spells.</summary>
    public bool HasEndSpells;
    public string[]? EndSpells;
    public bool IsSpell;

    /// <summary>Reaches every entity with <see cref="RequiredTargetFlags"/>, also those made later in the battle.</summary>
    public bool IsTalent;

    /// <summary>A damage action: triggered once active instead of applying <see cref="Effects"/>.</summary>
    public bool IsIrreversible;

    /// <summary>The damage it deals, when above 0.</summary>
    public float AttackValue;

    /// <summary>Multiplies its damage, and the attacker's damage copied into its effects, when above 0.</summary>
    public float AttackCoef;

    /// <summary>Read by no battle system.</summary>
    public float AttackDuration;
    public bool HasAttackCooldown;

    /// <summary>The period after which a repeating spell acts again.</summary>
    public float AttackCooldown;

    /// <summary>Each becomes one effect on the target; changes are made on the spell's own copy.</summary>
    public EffectParam[]? Effects;

    /// <summary>Read by no battle system.</summary>
    public bool IsEffect;
    public bool HasView;

    /// <summary>Read by no battle system.</summary>
    public string? ViewKey;
    public bool HasDamageType;
    public DamageType DamageType;

    /// <summary>Values are scaled by the ability effectiveness that the spell carries.</summary>
    public bool UseAbilityEffectiveness;
    public bool UseDiminution;

    /// <summary>The spell's range follows the range of its owner.</summary>
    public bool UseControllerRange;

    /// <summary>Read by no battle system.</summary>
    public bool UseControllerFireRate;

    /// <summary>Takes the attacker's damage and penetration; effect values become that damage times the coefficient.</summary>
    public bool UseControllerAttackDamage;
    public bool ControllerIsTarget;

    /// <summary>A Game component removed from the target after <see cref="TagSwitcherDuration"/>, when above 0.</summary>
    public int TagSwitcherIndex;
    public float TagSwitcherDuration;
    public ParamRetranslator? ParamRetranslator;
}
