/*
 * Registers the player's figure while being constructed, as an entity record and a blueprint under
 * the same EntityKey, and leaves the spell dictionary empty.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru.Dungeon;

/// <summary>The dungeon map's records: only the player's figure.</summary>
public class DungeonEntitiesStaticConfigs
{
    public DungeonEntitiesStaticConfigs()
    {
        var avatar = new GameEntityConfig
        {
            Key = nameof(EntityKey.UserAvatar),
            EntityKey = EntityKey.UserAvatar,
            HasView = true,
            CanMove = true,
            HasMoveSpeed = true,
            MoveSpeed = 3,
            HasRotationSpeed = true,
            RotationSpeed = 420,
        };
        GameEntityConfigs.Add(avatar.EntityKey, avatar);
        // Key repeats the enum member's name because the factory finds a blueprint by it; the two
        // must stay equal.
        BlueprintConfigs.Add(EntityKey.UserAvatar, new BlueprintConfig { Key = avatar.Key, EntityKey = EntityKey.UserAvatar });
    }

    public Dictionary<string, SpellConfig> SpellConfigs { get; set; } = [];
    public Dictionary<EntityKey, GameEntityConfig> GameEntityConfigs { get; set; } = [];
    public Dictionary<EntityKey, BlueprintConfig> BlueprintConfigs { get; set; } = [];
}
