using Effect;
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// One kind of battle entity as the entity factory creates it. A value counts only when its switch is set, or where
/// noted, when it is above 0. Tunables are copied in as plain numbers when the set is built, so a record never changes
/// during a battle and every entity of its kind shares it.
/// </summary>
public class GameEntityConfig
{
    // Identity
    public string Key = "";
    public EntityKey EntityKey;
    public EntityFlags Flags;

    /// <summary>Read by no battle system.</summary>
    public EntityFlags TargetFlags;
    public bool HasRarity;
    public Rarity Rarity;
    public GemType GemType;

    /// <summary>Links the entity to the blueprint of its <see cref="EntityKey"/>.</summary>
    public bool HasBlueprint;
    public bool HasView;
    public bool IsCreep;

    /// <summary>Read by no battle system: orcs are told by their flag.</summary>
    public bool IsOrc;
    public bool IsGem;
    public bool IsProjectile;
    public bool IsAura;
    public TrajectoryType TrajectoryType;

    // Body
    public bool CanMove;

    /// <summary>Moves by its own heading instead of along the road (projectiles).</summary>
    public bool CanMoveFree;

    /// <summary>Read by no battle system: fliers are told by their flag.</summary>
    public bool CanFly;

    /// <summary>The kill reward; for a card, its price in coins.</summary>
    public int Coins;
    public bool HasGrade;
    public bool IsOccupier;

    /// <summary>Body radius in map units; read by no battle system.</summary>
    public float Radius;
    public bool HasLifetime;

    /// <summary>Seconds.</summary>
    public float Lifetime;
    public bool HasHealth;
    public float Health;

    /// <summary>Read by no battle system: the blueprint carries the bonus that counts.</summary>
    public float HealthBonusPerLevel;
    public bool HasRange;
    public float Range;
    public bool HasMoveSpeed;

    /// <summary>Map units per second.</summary>
    public float MoveSpeed;
    public bool HasRotationSpeed;

    /// <summary>Degrees per second.</summary>
    public float RotationSpeed;

    /// <summary>Read by no battle system: the blueprint carries the bonus that counts.</summary>
    public float AttackDamageBonusPerLevel;

    /// <summary>Read by no battle system.</summary>
    public string? AttackDamageFuseKey;

    // Attack
    public bool IsRotateToTarget;
    public bool IsLookForTarget;
    public bool IsRequireTargetForAttack;
    public bool IsSelfAsTarget;
    public bool IsParentAsTarget;
    public bool IsAttacker;
    public bool IsShooter;
    public bool IsConeAttacker;
    public float ConeAngle;
    public float ConeSpeed;
    public bool IsChainAttacker;
    public float ChainRange;
    public int ChainCount;
    public bool CanCollectTargets;

    /// <summary>Casts of a card in one battle, when above 0.</summary>
    public int UseLimit;

    /// <summary>Seconds between two casts of a card, when above 0.</summary>
    public float UseCooldown;
    public bool DestroyAfterAttack;
    public bool IsInvisible;
    public bool HitAnyTarget;
    public bool HasTarget;
    public bool HasTargetPosition;
    public bool HasBulletKey;

    /// <summary>The record, in the same set, of what the entity shoots.</summary>
    public string? BulletKey;
    public bool HasAttackPreparation;
    public float AttackPreparationDuration;

    /// <summary>Read by no battle system: <see cref="AttackDuration"/> counts whenever it is above 0.</summary>
    public bool HasAttackDuration;
    public float AttackDuration;
    public bool HasAttackSpellDuration;

    /// <summary>Seconds that the spells cast by its attacks live.</summary>
    public float AttackSpellDuration;
    public bool HasAttackCooldown;

    /// <summary>Seconds between two attacks; above 0 whenever <see cref="HasAttackCooldown"/> is set.</summary>
    public float AttackCooldown;
    public bool HasProjectileSpawn;
    public Vector3 ProjectileSpawn;
    public float ProjectileSpawnAngle;

    /// <summary>When above 0. For a creep, the lives it takes from the base.</summary>
    public float AttackDamage;
    public bool HasDamageType;
    public DamageType DamageType = DamageType.Physical;

    /// <summary>Splash radius of a hit, when above 0.</summary>
    public float DamageRadius;
    public int BouncingCount;

    /// <summary>Targets a projectile may hit, when above 1.</summary>
    public int HitLimit;
    public bool UniqueAttackPerTarget;
    public GameEntitySorter? TargetSorter;
    public EntityFlags RequiredTargetFlags;
    public EntityFlags AnyTargetFlags;
    public EntityFlags TargetWithoutFlags;

    /// <summary>Game component indices: a candidate that has any of them is skipped.</summary>
    public int[]? IgnoreTargetsWithModifiers;

    /// <summary>Game component indices that a candidate must have.</summary>
    public int[]? RequireTargetsWithComponents;

    // Spells
    public bool CanCastSpells;

    /// <summary>Read by no battle system: auras are entities of their own.</summary>
    public bool HasAura;
    public bool HasZoneSpells;
    public string[]? ZoneSpells;

    /// <summary>Read by no battle system.</summary>
    public bool HasEquipSpells;

    /// <summary>Read by no battle system.</summary>
    public string[]? EquipSpells;
    public bool HasAttackSpells;
    public string[]? AttackSpells;

    /// <summary>Shared by every entity of the kind.</summary>
    public List<string>? SecondaryTargetsSpells;
    public ScheduledSpell[]? AttackSpellsSchedule;
    public bool HasEndSpells;
    public string[]? EndSpells;

    // Defence. Resistances are fractions: 0.25 takes a quarter less, a negative one takes more.
    /// <summary>Gives the resistances even when none is above 0.</summary>
    public bool hasResistance;
    public float physicalResistance;
    public float magicalResistance;
    public float universalResistance;

    /// <summary>Needs <see cref="HasBlueprint"/>: the shield calculation lives in the blueprint.</summary>
    public bool HasShield;
    public float PhysicalShield;

    /// <summary>The Game component the shield is computed from; only 97 (HealthMax) is known.</summary>
    public int PhysicalShieldSourceTag;
    public float PhysicalShieldAmountCoef;
    public float MagicalShield;
    public int MagicalShieldSourceTag;
    public float MagicalShieldAmountCoef;

    /// <summary>Multiplies the damage taken (1 is normal), when above 0.</summary>
    public float ReceivedDamageCoef;

    // Spawner
    /// <summary>The Game component that fires it: 66 (Dead) once on death, 34 (AttackingState) on every attack.</summary>
    public int SpawnerTrigger;

    /// <summary>Seconds.</summary>
    public float SpawnerDelay;
    public ConfigWavePattern? SpawnerWavePattern;
    public int SpawnerWaveEntitiesCount;

    // Made with the entity, in this order: spells, on-hit spells, children.
    public string[]? OnCreateSpells;
    public string[]? OnCreateGameEntities;
    public List<string>? OnHitSpells;

    /// <summary>Seconds between two casts of <see cref="OnHitSpells"/>.</summary>
    public float HitReactionCooldown = 6;

    /// <summary>Read by no battle system.</summary>
    public float SellCoef;
}
