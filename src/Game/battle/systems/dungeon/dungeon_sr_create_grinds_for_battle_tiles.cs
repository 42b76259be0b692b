using RirazOvuviru.Dungeon;
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// Each unpassed battle tile gets its level, drawn from the tile's own seed so that a saved dungeon meets the same
/// level again, and the creep that stands guard on it.
/// </summary>
public sealed class dungeon_sr_create_grinds_for_battle_tiles(Contexts contexts, PlayerProfile? profile)
    : ReactiveSystem<MapEntity>(contexts.map, MapMatcher.Battle)
{
    protected override bool Filter(MapEntity entity) => entity is { isBattle: true, isPassed: false, hasSeed: true };

    protected override void Execute(MapEntity tile)
    {
        var difficulty = profile?.Progress.DifficultyLevel ?? 1;
        if (profile?.Map.GenerateGrindLevel(MapLevelType.GrindHard, difficulty, "", "", new Random(tile.seed.value), takeTurns: false) is not { } level)
        {
            Log.Error("No dungeon level for tile " + (tile.hasTileViewId ? tile.tileViewId.id : -1));
            return;
        }

        var holder = contexts.meta.CreateEntity();
        holder.AddGrindLevel(level);
        tile.AddGrindLevel(holder.id.value);
        var creep = contexts.game.CreateEntity();
        creep.hasView = true;
        creep.AddEntityKey(EntityKey.CreepOrcArmored);
        creep.AddPosition(tile.position.value);
        creep.AddRotation(Quaternion.Identity, 0, Quaternion.Identity);
        creep.AddMapNode(tile.id.value);
        creep.isAlive = true;
        creep.isCreep = true;
        creep.AddMetaEntity(holder.id.value);
    }
}
