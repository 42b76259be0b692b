/*
 * Lets a spawner open a wave of its own, after its death or when an attack begins, as its
 * ActivationTag selects. Execute goes through the dead, then the attackers, and both end in Open,
 * which turns the spawner's pattern into wave items laid out around its place on the path. The
 * creeps themselves are made later by s_spawn_wave_entities. Between passes, _attacked remembers
 * which spawners have been handled for the attack still running.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// A dying spawner opens its wave once, when its dying is over; an attacking spawner opens one wave per attack, however many
/// passes the attack lasts.
/// </summary>
public sealed class s_create_death_wave(Contexts contexts) : IExecuteSystem
{
    private const int DeadTag = GameComponentsLookup.Dead;
    private const int AttackingTag = GameComponentsLookup.AttackingState;

    private readonly Group<GameEntity> _dead = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Spawner));
    private readonly Group<GameEntity> _attacking = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AttackingState, GameMatcher.Spawner));
    private readonly List<GameEntity> _buffer = [];
    private readonly HashSet<int> _attacked = [];
    private readonly HashSet<int> _stillAttacking = [];

    public void Execute()
    {
        // The loop runs over a copy, because RemoveSpawner takes the entity out of the group.
        foreach (var spawner in _dead.GetEntities(_buffer))
        {
            if (spawner.spawner.ActivationTag != DeadTag || spawner.hasCountdownTime && spawner.countdownTime.sec > 0)
                continue;
            Open(spawner);
            // Done even when Open returned without a wave, so a dead spawner is tried only once.
            spawner.RemoveSpawner();
        }
        _stillAttacking.Clear();
        foreach (var spawner in _attacking.GetEntities(_buffer))
        {
            if (spawner.spawner.ActivationTag != AttackingTag)
                continue;
            _stillAttacking.Add(spawner.id.value);
            if (_attacked.Add(spawner.id.value))
                Open(spawner);
        }
        // Forgets spawners that stopped attacking: an attack in passes 1 to 3 opens one wave, a
        // break in pass 4 clears the id, and an attack in pass 5 opens another.
        _attacked.IntersectWith(_stillAttacking);
    }

    private void Open(GameEntity spawner)
    {
        if (!spawner.hasPathMover || !spawner.hasMapNode || !spawner.hasPathPosition || !spawner.hasRotation)
            return;
        var config = spawner.spawner;
        var pattern = config.WavePattern.GetValue();
        int count = config.Count;
        if (pattern is not { Items.Length: > 0 } || count < 1)
            return;
        // A lone creep appears exactly at the spawner, since its own distance is taken off again.
        // With several, distances 2 and -1 put one 2 ahead and the other 1 behind.
        var first = count == 1 ? pattern.GetItem(0).Distance : 0;
        var forward = Vector3.Transform(Vector3.UnitZ, spawner.rotation.value);
        var node = contexts.game.mapManager.value.GetNode(spawner.mapNode.id);
        var pathway = contexts.game.GetEntityWithId(spawner.pathMover.pathId) is { hasKey: true } path ? path.key.value : null;
        var items = new WaveEntitySetting[count];
        for (var i = 0; i < count; i++)
        {
            var q = pattern.GetItem(i);
            // The first item's delay is not waited for; with a SpawnDelay of 0.5, three creeps
            // come at about 0, 0.5 and 1 s.
            items[i] = new WaveEntitySetting
            {
                EntityKey = q.EntityKey,
                Offset = count == 1 && spawner.hasPathOffset ? spawner.pathOffset.value : q.RightOffset,
                HasSpawnPosition = true,
                SpawnPosition = spawner.pathPosition.value + forward * (q.Distance - first),
                Distance = q.Distance,
                Delay = config.SpawnDelay,
                NodeName = node?.Name,
                PathwayName = pathway,
                CheckpointIndex = spawner.pathMover.checkpointIndex,
            };
        }
        var wave = WaveSpawning.OpenWave(contexts, -1, new WaveSetting { Delay = 0, MoneyCoef = 1, Items = items }, 0);
        wave.AddAuthor(spawner.id.value);
    }
}
