/*
 * Prepares the entities of a wave or burst up front, then hands them out one at a time as their
 * delays run out. The scenario manager calls Update with the frame's time and repeats it with 0
 * until it gets null, so several entities can leave in one frame without counting its time twice.
 * Level, position and route are fixed at construction.
 */
namespace RirazOvuviru.Entities;

/// <summary>One entity waiting in a wave. Its delay is the gap, in seconds, after the entity before it.</summary>
public record WaveEntityState(
    float Delay, EntityKey EntityKey, int Level, Vector3 Position, float Offset, Node? Node, Node[]? Checkpoints);

/// <summary>A scenario wave or a spawner's burst that is releasing its entities.</summary>
public class WaveState
{
    private readonly WaveEntityState[] _items;
    private float _nextItemTimer;

    public WaveState(WaveSetting waveSetting, Game game, float difficultyCoef)
        : this(Array.ConvertAll(waveSetting.Items ?? [], item => Prepare(item, game, difficultyCoef)), firstDelay: null)
    {
    }

    public WaveState(WavePattern? pattern, int entitiesCount, Entity source, EntityComponentKey sourceKey, float delay)
        : this(PrepareBurst(pattern, entitiesCount, source), delay)
    {
        Source = source;
        SourceKey = sourceKey;
    }

    private WaveState(WaveEntityState[] items, float? firstDelay)
    {
        _items = items;
        // An empty list is complete from the start, with index -1 and no timer, so the manager
        // drops it on its next pass.
        IsCompleted = items.Length == 0;
        NextItemIndex = IsCompleted ? -1 : 0;
        // A burst's delay replaces the delay of its first item; later items keep their own.
        _nextItemTimer = IsCompleted ? Timers.NoTimer : firstDelay ?? items[0].Delay;
    }

    public float NextItemTimer => _nextItemTimer;
    public int NextItemIndex { get; private set; }
    public bool IsCompleted { get; private set; }

    /// <summary>The spawner of a burst.</summary>
    public Entity? Source { get; }

    public EntityComponentKey SourceKey { get; }

    /// <summary>The entity that is due now, if any.</summary>
    public WaveEntityState? Update(float deltaTime)
    {
        if (!Timers.RunsOut(ref _nextItemTimer, deltaTime))
            return null;

        // The index moves on first, so the timer is loaded with the gap before the following item.
        var item = _items[NextItemIndex++];
        IsCompleted = NextItemIndex == _items.Length;
        _nextItemTimer = IsCompleted ? Timers.NoTimer : _items[NextItemIndex].Delay;
        return item;
    }

    // Halves round to the even level.
    internal static int LevelOf(SpawnEntitySetting spawn, Game game, float difficultyCoef) =>
        (int)MathF.Round(spawn.LevelCoef * game.DifficultyLevel * difficultyCoef);

    internal static (Node? Start, Node[]? Checkpoints) RouteOf(SpawnEntitySetting spawn, MapManager map)
    {
        var checkpoints = map.GetCheckpoints(spawn.PathwayName);
        // A named node wins over the start of the pathway. Both results can be null, and the
        // callers then fall back to the zero position.
        return (map.GetNode(spawn.NodeName) ?? checkpoints?.FirstOrDefault(), checkpoints);
    }

    private static WaveEntityState Prepare(WaveEntitySetting item, Game game, float difficultyCoef)
    {
        var (node, checkpoints) = RouteOf(item, game.Map);
        // For example, a level coefficient of 0.5 at difficulty level 5 and a difficulty
        // coefficient of 1 gives 2.5, which becomes 2.
        var level = LevelOf(item, game, difficultyCoef);
        return new(item.Delay, item.EntityKey, level, node?.Position ?? Vector3.Zero, item.Offset, node, checkpoints);
    }

    private static WaveEntityState[] PrepareBurst(WavePattern? pattern, int count, Entity source)
    {
        if (count <= 0 || pattern is not { Items.Length: > 0 })
            return [];

        // Read once when the burst begins, so its entities appear where the source stood then,
        // even if it moves on. They share its level and one checkpoint array.
        var body = source.Transform;
        var checkpoints = source.PathMover?.GetRemainingCheckpoints();
        return
        [
            .. Enumerable.Range(0, count).Select(pattern.GetItem).Select(item => new WaveEntityState(
                item.Delay, item.EntityKey, source.Modifiers.Level, body.Position, item.RightOffset, body.CurrentNode, checkpoints)),
        ];
    }
}
