/*
 * Converts balance-table settings into the records from which the component battle creates
 * entities. PopulateEcsConfigsFromLegacySettings picks the settings that have no record yet and
 * stores a game entity config and a blueprint config for each. ToGameEntityConfig fills its config
 * in stages, first main values, then modifiers, then components, and a later stage may overwrite
 * an earlier one. EntityFactory later reads these fields, where a value of zero or a flag that is
 * off often means that no component is added. GetPlayer is separate and only searches the input
 * entities.
 */
using RirazOvuviru.ecs.gems;
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// Between the balance tables and the component battle: the kinds that the hand-written configurations leave out, the deck cards as
/// entities, and the local player's input entity.
/// </summary>
public static partial class EcsAdapterExtentions
{
    /// <summary>
    /// Obstacle counts as well, so obstacle settings also receive a record and a blueprint.
    /// </summary>
    private const EntityFlags Adapted = EntityFlags.Creep | EntityFlags.Mine | EntityFlags.Totem | EntityFlags.Resource | EntityFlags.Obstacle;
    /// <summary>
    /// Given to adapted settings that have a Transform, whether or not they are creeps.
    /// </summary>
    private const float CreepTurning = 90;

    /// <summary>Adds a record and a blueprint for every creep, mine, totem and resource of the tables that the set lacks.</summary>
    public static void PopulateEcsConfigsFromLegacySettings(this EcsEntitiesStaticConfigs configs)
    {
        foreach (var setting in SettingsStorage.All)
        {
            // A record already present wins over the tables. This also makes a second run harmless
            // to the first one's records, as their keys are found and passed over.
            if (!setting.Flags.Any(Adapted) || configs.GameEntityConfigs.ContainsKey(setting.Key))
                continue;
            var entity = ToGameEntityConfig(setting);
            // Set here and not in ToGameEntityConfig, because only this method also stores the
            // matching blueprint that EntityFactory.AddBody will look up.
            entity.HasBlueprint = true;
            configs.GameEntityConfigs.Add(setting.Key, entity);
            configs.BlueprintConfigs.Add(setting.Key, ToBlueprintConfig(setting));
        }
    }

    public static GameEntityConfig ToGameEntityConfig(EntitySetting ls)
    {
        var config = new GameEntityConfig { EntityKey = ls.Key, Key = ls.Key.ToString(), Flags = ls.Flags, HasView = true };
        config.IsCreep = ls.Flags.Is(EntityFlags.Creep);
        config.IsOrc = ls.Flags.Is(EntityFlags.Orc);
        if (ls.Transform is { } transform)
        {
            config.Radius = transform.Radius;
            config.HasMoveSpeed = true;
            // Without main modifiers the speed is 0, yet HasMoveSpeed stays true, so the entity
            // still gets its speed components.
            config.MoveSpeed = Main(ls, main => main.MoveSpeed);
            config.HasRotationSpeed = true;
            config.RotationSpeed = CreepTurning;
        }
        AddMainValues(config, ls);
        foreach (var modifier in ls.Modifiers ?? [])
            AddModifier(config, modifier);
        // Copied without a test for zero, since the factory adds coins and attack duration only
        // when they are above 0.
        if (ls.MainModifiers is { } values)
        {
            config.Coins = values.Reward.GetValue();
            config.AttackDuration = values.Duration.GetValue();
        }
        if (ls.TowerSetting is { SellCoef: > 0 } tower)
            config.SellCoef = tower.SellCoef;
        if (ls.PathMover is not null)
            config.CanMove = true;
        // Runs after AddMainValues on purpose of order: a spawner set off by an action replaces
        // the cooldown derived from the fire rate. A fire rate of 2 gives 0.5, but an action
        // cooldown of 3 leaves 3.
        foreach (var component in ls.Components ?? [])
            AddComponent(config, ls, component);
        // Appends to the list instead of replacing it, so spells already configured stay.
        // EntityFactory.AddOwnedSpells creates the spell by this key.
        if (ls.Flags.Is(EntityFlags.Boss))
            config.OnCreateSpells = [.. config.OnCreateSpells ?? [], nameof(EntityKey.MagicSaleBlocker) + "_spell"];
        return config;
    }

    public static BlueprintConfig ToBlueprintConfig(EntitySetting ls)
    {
        var blueprint = new BlueprintConfig { EntityKey = ls.Key, Key = ls.Key.ToString() };
        if (ls.Flags.Is(EntityFlags.Creep))
            blueprint.HealthBonusPerLevel = GameConstants.CreepMaxHpBonus;
        if (ls.MainModifiers is { } main)
        {
            if (main.AttackDamageBonusPerLevel.GetValue() is > 0 and var bonus)
                blueprint.AttackDamageBonusPerLevel = bonus;
            if (main.MaxResources.GetValue() is > 0 and var resources)
                blueprint.CarriedResourcesMax = resources;
        }
        return blueprint;
    }

    /// <summary>The local player's input entity, or null.</summary>
    public static InputEntity? GetPlayer(this InputContext input, int playerId)
    {
        // Needs both Player and ClientSide, so the id of a player who isn't client-side yields
        // null even if that player has an input entity.
        foreach (var entity in input.GetGroup(InputMatcher.AllOf(InputMatcher.Player, InputMatcher.ClientSide)))
        {
            if (entity.player.value == playerId)
                return entity;
        }
        return null;
    }

    /// <summary>Kept for callers of old; the tables are adapted when a battle is set up.</summary>
    public static void AdaptLegacySettings()
    {
    }

    private static float Main(EntitySetting ls, Func<MainModifiers, ConfigFloat> value) =>
        ls.MainModifiers is { } main ? value(main).GetValue() : 0;

    private static void AddMainValues(GameEntityConfig config, EntitySetting ls)
    {
        // The tests below let only positive values through; zero leaves the config field as it
        // was. For the fire rate this also keeps the division from meeting zero.
        if (ls.MainModifiers is not { } main)
            return;
        if (main.MaxHp.GetValue() is > 0 and var health)
            (config.HasHealth, config.Health) = (true, health);
        if (main.Range.GetValue() is > 0 and var range)
            (config.HasRange, config.Range) = (true, range);
        if (main.FireRate.GetValue() is > 0 and var fireRate)
            config.AttackCooldown = 1 / fireRate;
        // May be overwritten just below: attack damage 12 with player damage 1 ends as 1.
        if (main.AttackDamage.GetValue() is > 0 and var damage)
            config.AttackDamage = damage;
        // What a creep takes from the player's base stands for its attack.
        if (main.PlayerDamage.GetValue() is >= 1 and var lives)
            config.AttackDamage = lives;
    }

    private static void AddModifier(GameEntityConfig config, ModifierSetting modifier)
    {
        // Resistances come as percentages and are stored as fractions, so 25 becomes 0.25. If a
        // type occurs twice, the last one counts; types not listed are ignored.
        var value = modifier.Value.GetValue();
        switch (modifier.Type)
        {
            case ModifierType.UniversalResistance:
                config.universalResistance = value / 100;
                break;
            case ModifierType.PhysicalResistance:
                config.physicalResistance = value / 100;
                break;
            case ModifierType.MagicalResistance:
                config.magicalResistance = value / 100;
                break;
            case ModifierType.Invisible:
                config.IsInvisible = true;
                break;
        }
    }

    private static void AddComponent(GameEntityConfig config, EntitySetting ls, EntityComponentSetting component)
    {
        switch (component)
        {
            case SpawnerComponentSetting spawner:
                AddSpawner(config, ls, spawner);
                break;
            case OnSelfCasterSetting { Effect: { } effect }:
                foreach (var getter in effect.ApplayModifiers)
                    AddShield(config, getter);
                break;
            // A rock stands in the road and the creeps walk round it; a build locker only keeps its pad from towers,
            // which every start entity's node already does.
            case OccupierComponentSetting { LockBuild: false }:
                config.IsOccupier = true;
                break;
        }
    }

    /// <summary>
    /// A spawner fires on its owner's death, or on each of its attacks when a timed action sets it off, also through a wind-up
    /// between the two; without that, a summoner fed by its wind-up would never open a wave.
    /// </summary>
    private static void AddSpawner(GameEntityConfig config, EntitySetting ls, SpawnerComponentSetting spawner)
    {
        // A pattern of another type becomes null here, and EntityFactory.AddSpawner then adds no
        // spawner.
        config.SpawnerWavePattern = spawner.WavePattern as ConfigWavePattern;
        config.SpawnerDelay = spawner.SpawnDelay;
        config.SpawnerWaveEntitiesCount = spawner.Count.GetValue();
        switch (SourceOf(ls, spawner.RequiredSource))
        {
            case EntityComponentKey.Death:
                config.SpawnerTrigger = GameComponentsLookup.Dead;
                break;
            // The exact type is compared, so a component class derived from ActionComponentSetting
            // doesn't count as the action. If none is found, no trigger is set.
            case EntityComponentKey.Action when ls.Components!.FirstOrDefault(each => each.GetType() == typeof(ActionComponentSetting))
                is ActionComponentSetting action:
                config.IsAttacker = true;
                config.SpawnerTrigger = GameComponentsLookup.AttackingState;
                config.HasAttackDuration = true;
                // A missing cooldown counts as 0 and switches HasAttackCooldown off, which keeps
                // EntityFactory.AddAttack from dividing 1 by zero.
                var cooldown = action.Cooldown is { } getter ? getter.Coef.GetValue() : 0;
                config.HasAttackCooldown = cooldown > 0;
                config.AttackCooldown = cooldown;
                break;
        }
    }

    /// <summary>Follows wind-ups back to what sets them off.</summary>
    private static EntityComponentKey SourceOf(EntitySetting ls, EntityComponentKey source)
    {
        // Each hop finds the same first Delay component, so one that names Delay as its own source
        // would loop for ever without the limit. In that case, or when no wind-up exists, Delay
        // itself is returned and AddSpawner matches no trigger.
        for (var hops = 0; source == EntityComponentKey.Delay && hops < 4; hops++)
        {
            var windUp = ls.Components?.OfType<DelayComponentSetting>().FirstOrDefault(each => each.Key == EntityComponentKey.Delay);
            if (windUp is null)
                break;
            source = windUp.RequiredSource;
        }
        return source;
    }

    private static void AddShield(GameEntityConfig config, ModifierGetter getter)
    {
        if (getter.Type is not (ModifierType.MagicalShield or ModifierType.PhysicalShield))
            return;
        config.HasShield = true;
        var coef = getter.Value is { } value ? value.Coef.GetValue() : 0;
        // Zero means that the shield isn't derived from maximum health; the config's source tag is
        // then left untouched.
        var sourceTag = getter.Value?.ModifierType == ModifierType.MaxHp ? GameComponentsLookup.HealthMax : 0;
        if (getter.Type == ModifierType.MagicalShield)
        {
            // The 1 gets past the factory's test for a positive shield and is the starting value.
            // The coefficient travels apart from it, to the blueprint's shield calculation.
            config.MagicalShield = 1;
            config.MagicalShieldAmountCoef = coef;
            if (sourceTag != 0)
                config.MagicalShieldSourceTag = sourceTag;
        }
        else
        {
            config.PhysicalShield = 1;
            config.PhysicalShieldAmountCoef = coef;
            if (sourceTag != 0)
                config.PhysicalShieldSourceTag = sourceTag;
        }
    }
}
