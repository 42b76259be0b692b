/*
 * Keeps the running entities of a battle from StartEntity to RemoveEntity, updates them and
 * answers spatial queries. Update works in two passes, first letting entities act and then
 * removing those marked PendingDestroy, so a marked entity keeps its slot until the others have
 * had their turn. The queries share Collect, which differs between them just in its area test.
 */
using System.Diagnostics.CodeAnalysis;
using RirazOvuviru.Collections;

namespace RirazOvuviru.Entities;

/// <summary>
/// The entities of one battle, in stable slots. Every query appends to the caller's buffer in slot order, without
/// clearing it, and returns how many entities it appended.
/// </summary>
public class EntitiesManager(Game game) : IEnumerable<Entity>
{
    private readonly FragmentedList<Entity> _entities = new();

    public event Action<Entity>? StartEntityEvent;

    /// <summary>Raised after the entity's components are destroyed, while it still holds its slot.</summary>
    public event Action<Entity>? ReleaseEntityEvent;

    public Game Game { get; } = game;

    public int StartEntity(Entity entity)
    {
        var index = _entities.Set(entity);
        // Set before Start, so that the entity and the StartEntityEvent listeners can already use
        // the index.
        entity.Index = index;
        entity.Start();
        StartEntityEvent?.Invoke(entity);
        return index;
    }

    public void Update(float deltaTime, bool paused)
    {
        // By index, because entities start others while they are updated.
        for (var i = 0; i < _entities.Count; i++)
        {
            // In a paused battle the entity's own Paused flag decides, which lets some run on;
            // otherwise its state does. An entity started in a slot still ahead is updated in this
            // same frame.
            if (_entities[i] is { } entity && (paused ? !entity.Paused : entity.State.InGame()))
                entity.Update(deltaTime);
        }

        for (var i = 0; i < _entities.Count; i++)
        {
            if (_entities[i] is { State: EntityState.PendingDestroy } entity)
                RemoveEntity(entity);
        }
    }

    public void RemoveEntity(Entity entity)
    {
        // The slot is released after the listeners have run, and Index is cleared last because
        // RemoveAt needs it.
        entity.State = EntityState.PendingDestroy;
        entity.OnDestroy();
        ReleaseEntityEvent?.Invoke(entity);
        _entities.RemoveAt(entity.Index);
        entity.Index = -1;
    }

    /// <summary>
    /// An empty slot and an index out of range both give null, including the -1 of a removed
    /// entity.
    /// </summary>
    public Entity? GetEntityByIndex(int index) => index >= 0 && index < _entities.Count ? _entities[index] : null;

    public int GetEntities(EntityFilter filter, [NotNull] ref List<Entity>? buffer) =>
        Collect(null, filter, 0, static (_, _) => true, ref buffer);

    /// <summary>
    /// Nothing here skips the centre entity itself; leaving it out is up to the filter.
    /// </summary>
    public int GetEntitiesInRange(Entity centerEntity, float range, EntityFilter? filter, [NotNull] ref List<Entity>? buffer) =>
        GetEntitiesInRange(centerEntity, centerEntity.Transform.Position, range, filter, ref buffer);

    public int GetEntitiesInRange(
        Entity? source, Vector3 center, float range, EntityFilter? filter, [NotNull] ref List<Entity>? buffer) =>
        Collect(source, filter, (center, range), static (body, area) => body.InRange(area.center, area.range), ref buffer);

    public int GetEntitiesInLine(
        Entity? source, Vector3 start, Vector3 end, float thickness, EntityFilter? filter, [NotNull] ref List<Entity>? buffer) =>
        Collect(source, filter, (start, end, thickness),
            static (body, line) => VectorHelper.IntersectLine(line.start, line.end, body.Position, body.Radius + line.thickness),
            ref buffer);

    public int GetEntitiesOnNode(Node? node, EntityFilter? filter, [NotNull] ref List<Entity>? buffer) =>
        GetEntitiesOnNode(null, node, filter, ref buffer);

    /// <summary>
    /// A null node matches entities that stand on no node.
    /// </summary>
    public int GetEntitiesOnNode(Entity? source, Node? node, EntityFilter? filter, [NotNull] ref List<Entity>? buffer) =>
        Collect(source, filter, node, static (body, node) => body.CurrentNode == node, ref buffer);

    /// <summary>
    /// Applies no InGame test, unlike the queries, so an entity awaiting removal can turn up here.
    /// </summary>
    public IEnumerator<Entity> GetEnumerator() => _entities.GetNotEmptyEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // The area travels as an argument so that the tests can be static lambdas, which allocate nothing.
    private int Collect<TArea>(
        Entity? source, EntityFilter? filter, TArea area, Func<TransformComponent, TArea, bool> isInside,
        [NotNull] ref List<Entity>? buffer)
    {
        // A missing buffer is created for the caller, who can pass it again to save the allocation
        // but has to clear it first.
        buffer ??= [];
        var before = buffer.Count;
        for (var i = 0; i < _entities.Count; i++)
        {
            if (_entities[i] is not { } entity || !entity.State.InGame() || !isInside(entity.Transform, area))
                continue;
            if (filter == null || filter.IsTargetForEntity(source, entity))
                buffer.Add(entity);
        }
        // A buffer that came in with 3 entities and leaves with 5 gives 2.
        return buffer.Count - before;
    }
}
