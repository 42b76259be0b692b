/*
 * Makes the session entity that stands for a wave, and turns a single wave item into a creep on
 * its path. s_create_scenario_waves and s_create_death_wave open waves; s_spawn_wave_entities then
 * walks the items by the wave's counter, calls Spawn and adds the new id to the wave's children.
 * The creep carries the wave's id in return, by which sr_update_wave_state_after_creep_death takes
 * it out again.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>Opening a wave entity and placing one of its creeps on the map.</summary>
public static class WaveSpawning
{
    public static BattleSessionEntity OpenWave(Contexts contexts, int index, WaveSetting setting, float duration)
    {
        var wave = contexts.battleSession.CreateEntity();
        wave.AddWave(index);
        wave.isActive = true;
        wave.AddChildren([]);
        // While this counter exists the wave still has items to spawn, so an empty child list does
        // not end it yet.
        wave.AddCounterIndex(0);
        wave.AddWaveSetting(setting);
        wave.AddTime(0);
        wave.AddDuration(duration);
        // The duration stays whole while the countdown falls; the reward for an early call is
        // worked out from duration minus time.
        wave.AddCountdownTime(duration);
        return wave;
    }

    /// <summary>Null when the item names nothing that can be made.</summary>
    public static GameEntity? Spawn(Contexts contexts, BattleSessionEntity wave, WaveEntitySetting item)
    {
        var game = contexts.game;
        var map = game.mapManager.value;
        var path = FindPath(game, item.PathwayName);
        var start = string.IsNullOrEmpty(item.NodeName) ? map.GetStartNode(item.PathwayName) : map.GetNode(item.NodeName);
        // Tested before the factory runs, so a wrong path or node leaves no half-made entity
        // behind.
        if (path is null || start is null)
            return null;
        if (game.GetEntityFactory()!.CreateGameEntity(item.EntityKey.ToString(), contexts) is not { } entity)
            return null;
        entity.ReplaceRotation(Quaternion.Identity, 0, Quaternion.Identity);
        entity.ReplaceDistanceProximity(1);
        entity.ReplaceEntityState(EntityState.Alive);
        entity.isAlive = true;
        entity.ReplaceWaveChild(wave.id.value);
        entity.ReplaceLevelCoef(item.LevelCoef);
        entity.ReplaceTickTime(0, false);
        entity.ReplaceMapNode(start.Index);
        entity.ReplacePathMover(path.id.value, item.CheckpointIndex, -1, Vector3.Zero);
        entity.ReplacePathOffset(item.Offset);
        var position = item.HasSpawnPosition ? item.SpawnPosition : start.Position;
        entity.ReplacePosition(position);
        entity.ReplacePathPosition(position);
        // Spreads the creeps' thinking over the half-second period.
        if (entity.isAttacker)
            entity.ReplaceAiTime(SharedRandom.Range(0f, 0.5f), 0.5f);
        return entity;
    }

    private static GameEntity? FindPath(GameContext game, string? name)
    {
        foreach (var path in game.GetGroup(GameMatcher.AllOf(GameMatcher.Path, GameMatcher.Key)))
        {
            if (path.key.value == name)
                return path;
        }
        return null;
    }
}
