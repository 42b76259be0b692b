/*
 * Builds entities from balance records, scenario records and cards and puts them on the map. Real
 * entities pass through Place, which positions them, starts them in the entity manager and records
 * creeps for the end-of-battle check. Previews take a separate path through BuildPlaceholder and
 * are started without being recorded, so they cannot hold up a victory.
 */
namespace RirazOvuviru.Entities;

// Every way in which an entity enters the battle.
public partial class GameScenarioManager
{
    public Entity SpawnEntity(
        EntitySetting entitySetting, int level, Vector3 position, float offset, Node? node, Node[]? checkpoints,
        ComponentCustomData[]? componentsCustomData = null)
    {
        // Scenario entities have no evolution or gems, but the scenario's level modifiers apply to
        // them.
        var entity = EntitiesBuilder.BuildEntity(
            Game, entitySetting, level, 0, null, componentsCustomData, _scenario.LevelModifiers);
        return Place(entity, position, offset, node, checkpoints);
    }

    public Entity SpawnEntity(EntitySetting entitySetting, int level, Node node) =>
        SpawnEntity(entitySetting, level, node.Position, 0, node, null);

    /// <summary>Null when the record names a kind that has no balance record.</summary>
    public Entity? SpawnEntity(SpawnEntitySetting setting, int level)
    {
        if (FindSetting(setting.EntityKey) is not { } entitySetting)
            return null;
        var (node, checkpoints) = WaveState.RouteOf(setting, Game.Map);
        // With neither a named node nor a first checkpoint the entity lands on the zero position.
        var position = node?.Position ?? Vector3.Zero;
        return SpawnEntity(entitySetting, level, position, setting.Offset, node, checkpoints, setting.ComponentsCustomData);
    }

    /// <summary>
    /// Unlike a missing scenario record, a card without a balance record makes BuildEntity throw.
    /// </summary>
    public Entity SpawnCard(ICard card, Node node) => Place(EntitiesBuilder.BuildEntity(Game, card), node.Position, 0, node, null);

    /// <summary>The range preview of a tower or spell that is already on the map.</summary>
    public Entity SpawnPlaceholder(Entity target)
    {
        var preview = BuildPlaceholder(target.Modifiers, target.Transform.Position, target.Transform.CurrentNode);
        Game.Entities.StartEntity(preview);
        return preview;
    }

    /// <summary>The placement preview of a card that the player is dragging.</summary>
    public Entity SpawnPlaceholder(ICard card, Node node)
    {
        // Built from the card's own level, evolution, gems and talents, since no entity exists yet
        // to copy them from.
        var modifiers = EntitiesBuilder.BuildEntityModifiers(card, Game.BattleSessionProfile.Talents);
        var preview = BuildPlaceholder(modifiers, node.Position, node);
        preview.AddComponent(new ReferenceEntityComponentSetting { EntityKey = card.EntityKey }.Create());
        Game.Entities.StartEntity(preview);
        return preview;
    }

    private Entity BuildPlaceholder(EntityModifiers shown, Vector3 position, Node? node)
    {
        // Whatever lacks the Tower flag gets the magic preview.
        var key = shown.Flags.Is(EntityFlags.Tower) ? EntityKey.TowerPlaceholder : EntityKey.MagicPlaceholder;
        var setting = SettingsStorage.GetEntitySetting(key) ?? throw new InvalidOperationException($"{key} has no balance record.");
        var preview = EntitiesBuilder.BuildEntity(Game, setting, level: 0);
        // The preview was built at level 0 and so has no Level modifier of its own to mix with the
        // level of the shown set.
        preview.Modifiers.AddAll(shown);
        preview.Transform.Locate(position);
        preview.Transform.CurrentNode = node;
        return preview;
    }

    private Entity Place(Entity entity, Vector3 position, float offset, Node? node, Node[]? checkpoints)
    {
        entity.Transform.Offset = offset;
        entity.Transform.Locate(position);
        entity.Transform.CurrentNode = node;
        // Position, node and route are set before StartEntity, so the entity's Start and the
        // StartEntityEvent listeners find it in place.
        entity.PathMover?.SetCheckpoints(checkpoints, 0);
        Game.Entities.StartEntity(entity);
        // CheckForEnd grants the win once no recorded creep is left. Recording happens in spawn
        // order, on which its check of the first slot relies.
        if (entity.Modifiers.Flags.Is(EntityFlags.Creep))
            _creeps.Set(entity);
        return entity;
    }

    private static EntitySetting? FindSetting(EntityKey key)
    {
        // Logging and returning null lets a wave with one bad key go on with its other entities.
        var setting = SettingsStorage.GetEntitySetting(key);
        if (setting == null)
            Log.Error($"Cannot spawn {key}: it has no balance record");
        return setting;
    }
}
