/*
 * Builds up a Game entity from its config, one group of components per method: identity, body,
 * attack, targeting, spells, children and spawner. The steps share no fields but depend on what
 * earlier ones left on the entity. AddBody must link the blueprint before AddAttack, whose
 * AddDefence writes shield calculations to it, and AddAttack must set the attacker tag before
 * AddSpawner reads it. Owned spells and children are created as entities of their own and tied to
 * this one by id in both directions.
 */
using RirazOvuviru.ecs.gems;
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

// A Game entity is made in the order of these steps; a field that is off adds nothing.
public sealed partial class EntityFactory
{
    private const float AuraThinkingPeriod = 0.3f;

    private static void AddIdentity(GameEntity entity, string key, GameEntityConfig config)
    {
        entity.AddKey(key);
        entity.AddEntityKey(config.EntityKey);
        if (config.EntityKey == EntityKey.Mine)
            entity.isMine = true;
        if (config.EntityKey == EntityKey.MineResource)
            entity.isMineResource = true;
        if (config.Flags != EntityFlags.None)
            entity.AddEntityFlag(config.Flags);
        if (config.HasRarity)
            entity.AddRarity(config.Rarity);
        if (config.CanMove)
            entity.isMove = true;
        if (config.CanMoveFree)
            entity.isFreeMover = true;
        // Assigned directly instead of under a test, so a config without a view writes false here.
        entity.hasView = config.HasView;
        // Position and rotation start neutral and don't come from the config; whoever places the
        // entity has to set them afterwards.
        entity.AddPosition(Vector3.Zero);
        entity.AddRotation(Quaternion.Identity, 0, Quaternion.Identity);
        if (config.IsGem)
            entity.isGem = true;
        if (config.GemType != GemType.None)
            entity.AddGemType(config.GemType);
        AddKindTags(entity, config);
        // Current and base value start equal, a pattern repeated for range, speed, damage and
        // shields below. When adding such a stat, fill both, or the two disagree from the start.
        if (config.UseLimit > 0)
        {
            entity.AddUseLimit(config.UseLimit);
            entity.AddUseLimitBase(config.UseLimit);
        }
        if (config.UseCooldown > 0)
        {
            entity.AddUseCooldownDuration(config.UseCooldown);
            entity.AddUseCooldownDurationBase(config.UseCooldown);
        }
        if (config.IsInvisible)
        {
            entity.isInvisible = true;
            entity.isInvisibleBase = true;
        }
    }

    /// <summary>
    /// The tags that searches and level scaling look for. A totem is tagged from its flag like the rest, or no tower could strike it.
    /// </summary>
    private static void AddKindTags(GameEntity entity, GameEntityConfig config)
    {
        // Creep and aura tags come from their own config switches, the other kinds here from
        // flags. A config with only the Creep flag gets no creep tag; ToGameEntityConfig avoids
        // that by setting IsCreep from the flag.
        var flags = config.Flags;
        if (flags.Is(EntityFlags.Rune))
            entity.isRune = true;
        if (config.IsCreep)
            entity.isCreep = true;
        if (config.IsAura)
            entity.isAura = true;
        if (flags.Is(EntityFlags.Tower))
            entity.isTower = true;
        if (flags.Is(EntityFlags.Magic))
            entity.isMagic = true;
        if (flags.Is(EntityFlags.Totem))
            entity.isTotem = true;
        // The enemy base fights as a creep but grows by its own fuse row.
        if (config.EntityKey == EntityKey.EnemyBase)
            entity.isEnemyBase = true;
    }

    private void AddBody(GameEntity entity, GameEntityConfig config, Contexts contexts)
    {
        // If no blueprint is found, the entity is still made, but without blueprint data, carried
        // resources or, later, a shield calculation.
        if (config.HasBlueprint && FindBlueprint(config.EntityKey, contexts) is { } blueprint)
        {
            entity.AddBlueprintData(blueprint.id.value);
            // Starts empty with the blueprint's maximum: a maximum of 50 gives 0 of 50.
            if (blueprint.hasCarriedResourcesMax)
                entity.AddCarriedResources(0, blueprint.carriedResourcesMax.amount);
        }
        if (config.IsProjectile)
            entity.isProjectile = true;
        if (config.DestroyAfterAttack)
            entity.isDestroyAfterAttack = true;
        if (config.UniqueAttackPerTarget)
            entity.isOneAttackPerTarget = true;
        if (config.HitAnyTarget)
            entity.isHitAnyTarget = true;
        if (config.TrajectoryType != TrajectoryType.None)
            entity.AddFlightTrajectory(config.TrajectoryType, Vector3.Zero, 0, 0);
        if (config.BouncingCount > 0)
            entity.AddProjectileBounce(config.BouncingCount, []);
        // A limit of 1 adds no component, just like 0; only 2 and above are stored.
        if (config.HitLimit > 1)
            entity.AddHitLimit(config.HitLimit);
        if (config.HasGrade)
        {
            entity.AddGrade(0);
            entity.AddGradeMaxBase(1);
        }
        // An empty list marks the entity as able to own spells even when it is created with none.
        if (config.CanCastSpells)
            entity.AddOwnedSpells([]);
        if (config.HasLifetime)
            entity.AddLifeTime(config.Lifetime);
        // One configured number fills current, maximum and base maximum, so a value of 200 starts
        // the entity at 200 of 200. HasHealth alone decides, so a configured 0 would be added too.
        if (config.HasHealth)
        {
            entity.AddHealth(config.Health);
            entity.AddHealthMax(config.Health);
            entity.AddHealthBaseMax(config.Health);
        }
        if (config.HasRange)
        {
            entity.AddRange(config.Range);
            entity.AddRangeBase(config.Range);
        }
        if (config.HasMoveSpeed)
        {
            entity.AddMoveSpeed(config.MoveSpeed);
            entity.AddMoveSpeedMax(config.MoveSpeed);
            entity.AddMoveSpeedMaxBase(config.MoveSpeed);
        }
        // Unlike move speed, rotation speed has no base value here.
        if (config.HasRotationSpeed)
        {
            entity.AddRotationSpeed(config.RotationSpeed);
            entity.AddRotationSpeedMax(config.RotationSpeed);
        }
        if (config.Coins > 0)
            entity.AddCoins(config.Coins);
    }

    private static void AddAttack(GameEntity entity, GameEntityConfig config, Contexts contexts)
    {
        if (config.IsShooter)
            entity.isShooter = true;
        if (config.IsConeAttacker)
            entity.AddConeAttacker(config.ConeAngle, config.ConeSpeed);
        if (config.IsChainAttacker)
            entity.AddChainAttacker(config.ChainRange, config.ChainCount);
        if (config.IsAttacker)
            entity.isAttacker = true;
        if (config.IsRequireTargetForAttack)
            entity.isRequireTargetForAttack = true;
        if (config.IsSelfAsTarget)
            entity.isSelfAsTargetForAttack = true;
        if (config.IsParentAsTarget)
            entity.isParentAsTargetForAttack = true;
        if (config.IsLookForTarget)
            entity.isFindTarget = true;
        if (config.IsRotateToTarget)
            entity.isRotateToTarget = true;
        // Both the switch and a key are needed; a key alone adds no bullet.
        if (config.HasBulletKey && config.BulletKey is { } bullet)
            entity.AddBulletKey(bullet);
        if (config.HasProjectileSpawn)
            entity.AddProjectileSpawn(config.ProjectileSpawn, config.ProjectileSpawnAngle);
        if (config.HasAttackPreparation)
            entity.AddPreparationAttackDuration(0, config.AttackPreparationDuration);
        // Only the base duration is written in this step, and AddSpawner may replace it later.
        if (config.AttackDuration > 0)
            entity.AddAttackDurationBase(config.AttackDuration);
        // Fire rate is the inverse of the cooldown: 0.5 gives 2 attacks per unit of time.
        // HasAttackCooldown must therefore come only with a cooldown above zero.
        if (config.HasAttackCooldown)
        {
            entity.AddAttackCooldown(0, config.AttackCooldown);
            entity.AddFireRate(1 / config.AttackCooldown);
            entity.AddFireRateBase(1 / config.AttackCooldown);
        }
        if (config.AttackDamage > 0)
        {
            entity.AddAttackDamage(config.AttackDamage);
            entity.AddAttackDamageBase(config.AttackDamage);
        }
        if (config.HasDamageType)
            entity.AddDamageType(config.DamageType);
        if (config.DamageRadius > 0)
            entity.AddDamageRadius(config.DamageRadius);
        // Relies on AddBody having run, since the blueprint is reached through the entity's
        // blueprint data.
        AddDefence(entity, config, contexts);
        if (config.HasAttackSpellDuration)
            entity.AddAttackSpellDuration(config.AttackSpellDuration);
    }

    private static void AddDefence(GameEntity entity, GameEntityConfig config, Contexts contexts)
    {
        // Any positive resistance is enough; hasResistance forces the components even when all
        // three are 0, for an entity that has to carry them from the start.
        if (config.hasResistance || config.physicalResistance > 0 || config.magicalResistance > 0 || config.universalResistance > 0)
        {
            // The working resistance is created with zeros and then set from the base, so the
            // configured numbers are written in one place only. The base takes them in the order
            // physical, magical, universal.
            entity.AddDamageResistance(0, 0, 0);
            entity.AddDamageResistanceBase(config.physicalResistance, config.magicalResistance, config.universalResistance);
            entity.damageResistance.Set(entity.damageResistanceBase);
        }
        // Stays null without blueprint data, in which case the null-checking patterns below skip
        // the calculation but the shields are still added.
        var blueprint = entity.hasBlueprintData ? contexts.blueprint.GetEntityWithId(entity.blueprintData.id) : null;
        if (config.HasShield && config.PhysicalShield > 0)
        {
            entity.AddPhysicalShield(config.PhysicalShield);
            entity.AddPhysicalShieldBase(config.PhysicalShield);
            // The calculation belongs to the blueprint, not to this entity. One already there is
            // kept, so the first config to reach a blueprint decides its source tag and
            // coefficient.
            if (blueprint is { hasPhysicalShieldBaseCalculation: false })
                blueprint.AddPhysicalShieldBaseCalculation(config.PhysicalShieldSourceTag, config.PhysicalShieldAmountCoef);
        }
        if (config.HasShield && config.MagicalShield > 0)
        {
            entity.AddMagicalShield(config.MagicalShield);
            entity.AddMagicalShieldBase(config.MagicalShield);
            if (blueprint is { hasMagicalShieldBaseCalculation: false })
                blueprint.AddMagicalShieldBaseCalculation(config.MagicalShieldSourceTag, config.MagicalShieldAmountCoef);
        }
        // Zero means not configured and adds nothing; it can't be used to express that no damage
        // is received.
        if (config.ReceivedDamageCoef > 0)
        {
            entity.AddReceivedDamageCoefficientBase(config.ReceivedDamageCoef);
            entity.AddReceivedDamageCoefficient(config.ReceivedDamageCoef);
        }
    }

    private static void AddTargeting(GameEntity entity, GameEntityConfig config)
    {
        // The -1 stands for no target yet; the effect systems likewise treat only ids from 0 up as
        // entities that once existed.
        if (config.HasTarget)
            entity.AddTarget(-1);
        if (config.HasTargetPosition)
            entity.AddTargetPosition(Vector3.Zero);
        if (config.CanCollectTargets)
            entity.isCanCollectTargets = true;
        if (config.TargetSorter is { } sorter)
            entity.AddTargetSorter(sorter);
        // A filter left at None adds no component, so it isn't stored as a filter that matches
        // nothing.
        if (config.RequiredTargetFlags != EntityFlags.None)
            entity.AddRequiredTargetFlag(config.RequiredTargetFlags);
        if (config.AnyTargetFlags != EntityFlags.None)
            entity.AddAnyTargetFlag(config.AnyTargetFlags);
        if (config.TargetWithoutFlags != EntityFlags.None)
            entity.AddTargetWithoutFlags(config.TargetWithoutFlags);
        if (config.IgnoreTargetsWithModifiers is { Length: > 0 } ignored)
            entity.AddIgnoreTargetWithModifiers(ignored);
        if (config.RequireTargetsWithComponents is { Length: > 0 } required)
            entity.AddRequireTargetWithComponents(required);
    }

    private static void AddSpells(GameEntity entity, GameEntityConfig config)
    {
        if (config.HasZoneSpells && config.ZoneSpells is { } zone)
            entity.AddZoneSpells(zone);
        // Attack spells and the schedule are spread into new collections, so changing them on one
        // entity leaves the config as it is. Zone, secondary and end spells are passed as the
        // config's own objects; don't alter those through an entity.
        if (config.HasAttackSpells && config.AttackSpells is { } attack)
            entity.AddAttackSpells([.. attack]);
        if (config.SecondaryTargetsSpells is { } secondary)
            entity.AddSecondaryTargetsSpells(secondary);
        if (config.AttackSpellsSchedule is { Length: > 0 } schedule)
            entity.AddAttackSpellsSchedule([.. schedule], 0);
        if (config.HasEndSpells && config.EndSpells is { } end)
            entity.AddEndSpells(end);
    }

    /// <summary>The spells that come with the entity, auras among them, each under its control and at its ability level.</summary>
    private void AddOwnedSpells(GameEntity entity, GameEntityConfig config, Contexts contexts)
    {
        // Without keys the method leaves at once, and an empty list from AddBody stays in place.
        if (config.OnCreateSpells is not { Length: > 0 } keys)
            return;
        var ids = new List<int>(keys.Length);
        foreach (var key in keys)
        {
            // A key that yields no spell is skipped, so the list holds only ids of spells that
            // exist.
            if (CreateSpell(key, contexts) is not { } spell)
                continue;
            spell.AddController(entity.id.value);
            // Copied once at creation. The entity must already have its ability level and
            // effectiveness when this runs, or the spells go without.
            if (entity.hasAbilityLevel)
                spell.AddAbilityLevel(entity.abilityLevel.value);
            if (entity.hasAbilityEffectiveness)
                spell.AddAbilityEffectiveness(entity.abilityEffectiveness.value);
            ids.Add(spell.id.value);
        }
        // Replace and not Add, because AddBody may have put an empty list there. These ids are
        // what sr_destroy_spells_of_dead_owners walks when the owner dies or goes.
        entity.ReplaceOwnedSpells(ids);
    }

    /// <summary>Entities that live and die with this one. An aura child works from its first pass, without spawning.</summary>
    private void AddChildren(GameEntity entity, GameEntityConfig config, Contexts contexts)
    {
        if (config.OnCreateGameEntities is not { Length: > 0 } keys)
            return;
        var ids = new List<int>(keys.Length);
        foreach (var key in keys)
        {
            if (CreateGameEntity(key, contexts) is not { } child)
                continue;
            // The child names its parent here and the parent lists the child below; both links are
            // needed to go either way.
            child.AddParent(entity.id.value);
            if (child.isAura)
            {
                child.AddAiTime(0, AuraThinkingPeriod);
                child.isAlive = true;
            }
            ids.Add(child.id.value);
        }
        entity.ReplaceChildren(ids);
    }

    /// <summary>
    /// A spawner that opens a wave on each attack holds that attack for exactly one logic step: long enough for s_create_death_wave,
    /// early in the next step, to see it, and short enough that it sees it once. So it opens one wave per cooldown, however brief or
    /// long its configured attack.
    /// </summary>
    private static void AddSpawner(GameEntity entity, GameEntityConfig config)
    {
        // Without a wave pattern there is no spawner, whatever the trigger and count say.
        if (config.SpawnerWavePattern is not { } pattern)
            return;
        entity.AddSpawner(config.SpawnerTrigger, config.SpawnerDelay, pattern!, config.SpawnerWaveEntitiesCount);
        // Depends on AddAttack having set the attacker tag and base duration: run earlier, this
        // would be skipped. A configured attack of 2 is cut to one step, while a spawner triggered
        // by death keeps its duration.
        if (config.SpawnerTrigger == GameComponentsLookup.AttackingState && entity.isAttacker)
            entity.ReplaceAttackDurationBase(BattleTime.Step);
    }
}
