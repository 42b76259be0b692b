using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// Turns configuration records into battle entities: Game entities, spells, bare effects and the blueprints that Game entities of a
/// kind share. It only reads the records, which every entity of a kind shares; the caller places what it gets.
/// </summary>
public sealed partial class EntityFactory
{
    private readonly Dictionary<string, SpellConfig> _spells = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameEntityConfig> _gameEntities = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BlueprintConfig> _blueprintEntities = new(StringComparer.Ordinal);

    // Blueprints live as long as the battle; the first of a kind is found once, not by a scan per entity.
    private readonly Dictionary<EntityKey, BlueprintEntity> _blueprintsByKind = [];

    /// <exception cref="ArgumentException">Two records of one list share a key.</exception>
    public EntityFactory(SpellConfig[] spells, GameEntityConfig[] gameEntities, BlueprintConfig[] blueprints)
    {
        foreach (var spell in spells)
            _spells.Add(spell.Key, spell);
        foreach (var entity in gameEntities)
            _gameEntities.Add(entity.Key, entity);
        foreach (var blueprint in blueprints)
            _blueprintEntities.Add(blueprint.Key, blueprint);
    }

    /// <summary>Every record of a configuration set, in the set's order.</summary>
    public EntityFactory(EcsEntitiesStaticConfigs configs)
        : this([.. configs.SpellConfigs.Values], [.. configs.GameEntityConfigs.Values], [.. configs.BlueprintConfigs.Values])
    {
    }

    public GameEntityConfig? GetGameEntityConfig(string key) => _gameEntities.GetValueOrDefault(key);

    /// <summary>Null, and nothing made, for a key without a record.</summary>
    public GameEntity? CreateGameEntity(string key, Contexts contexts)
    {
        if (!_gameEntities.TryGetValue(key, out var config))
            return null;
        var entity = contexts.game.CreateEntity();
        AddIdentity(entity, key, config);
        AddBody(entity, config, contexts);
        AddAttack(entity, config, contexts);
        AddTargeting(entity, config);
        AddSpells(entity, config);
        AddOwnedSpells(entity, config, contexts);
        if (config.OnHitSpells is { Count: > 0 } onHit)
            entity.AddOnHitSpells(0, config.HitReactionCooldown, onHit);
        AddChildren(entity, config, contexts);
        if (config.IsOccupier)
            entity.isMapNodeOccupier = true;
        AddSpawner(entity, config);
        return entity;
    }

    /// <summary>Whether a spell record of this key exists.</summary>
    public bool HasSpell(string key) => _spells.ContainsKey(key);

    /// <summary>Null, with a warning, for a key without a record.</summary>
    public EffectEntity? CreateSpell(string key, Contexts contexts)
    {
        if (!_spells.TryGetValue(key, out var config))
        {
            Log.Warning("No spell config " + key + " found");
            return null;
        }
        var spell = contexts.effect.CreateEntity();
        AddSpell(spell, key, config);
        return spell;
    }

    public EffectEntity CreateEffect(EffectParam effectParam, Contexts contexts)
    {
        var effect = contexts.effect.CreateEntity();
        effect.AddEffectParam(effectParam);
        return effect;
    }

    /// <summary>Null when no record is keyed by the name of the kind.</summary>
    public BlueprintEntity? CreateBlueprint(EntityKey key, Contexts contexts)
    {
        var name = key.ToString();
        if (!_blueprintEntities.TryGetValue(name, out var config))
            return null;
        var blueprint = contexts.blueprint.CreateEntity();
        blueprint.AddKey(name);
        blueprint.AddEntityKey(key);
        AddBlueprint(blueprint, config);
        _blueprintsByKind.TryAdd(key, blueprint);
        return blueprint;
    }

    /// <summary>The first blueprint of the kind among the living ones.</summary>
    private BlueprintEntity? FindBlueprint(EntityKey kind, Contexts contexts)
    {
        if (_blueprintsByKind.TryGetValue(kind, out var known) && known.IsEnabled && known.hasEntityKey && known.entityKey.value == kind)
            return known;
        _blueprintsByKind.Remove(kind);
        foreach (var blueprint in contexts.blueprint.Entities)
        {
            if (blueprint.hasEntityKey && blueprint.entityKey.value == kind)
            {
                _blueprintsByKind[kind] = blueprint;
                return blueprint;
            }
        }
        return null;
    }
}
