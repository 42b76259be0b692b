/*
 * Looks for a thief with room on each update while alive and hands itself over as one unit of
 * Resources. With none in reach it counts down its delay, then picks the mine with the fewest
 * steps and walks there; OnFinished credits that mine. The thief search goes on during the walk,
 * so it can still be picked up on the way.
 */
namespace RirazOvuviru.Entities;

/// <summary>A dropped resource: the next thief picks it up, or after a while it walks back to the nearest mine.</summary>
public class MineResourceComponent(MineResourceComponentSetting setting) : EntityComponent<MineResourceComponentSetting>(setting)
{
    private List<Entity> _buffer = [];
    private EntityRef _mineRef;
    private float _delayReturnTimer = setting.DelayReturn;
    private bool _returning;

    public override void OnFinished()
    {
        // Without a mine behind the reference nothing is credited, but the resource still
        // vanishes.
        _mineRef.ToEntity(Entities)?.GetComponent<MineComponent>()?.ReturnResource(1);
        Owner.State = EntityState.Despawn;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (Owner.State != EntityState.Alive)
            return;

        if (FindThief() is { } thief)
        {
            HandTo(thief);
        }
        else if (!_returning)
        {
            _delayReturnTimer -= deltaTime;
            if (_delayReturnTimer < 0)
                HeadForNearestMine();
        }
    }

    private static bool HasRoom(Entity thief) => thief.Modifiers.Resources < thief.Modifiers.MaxResources;

    private Entity? FindThief()
    {
        Entities.GetEntitiesInRange(Owner, Owner.Modifiers.Range, Setting.Filter, ref _buffer);
        var thief = _buffer.Find(HasRoom);
        _buffer.Clear();
        return thief;
    }

    private void HandTo(Entity thief)
    {
        thief.Modifiers.Add(new Modifier(ModifierType.Resources, 1));
        // Only a thief that this unit fills is sent to the finish.
        if (!HasRoom(thief))
            thief.PathMover?.GoToFinish();
        Owner.State = EntityState.Despawn;
    }

    private void HeadForNearestMine()
    {
        // Set before the checks, so the search is made once: without a reachable mine, later
        // updates only look for thieves.
        _returning = true;
        if (Owner.Transform.CurrentNode is not { } start || FindNearestMine(start) is not { Transform.CurrentNode: { } goal } mine)
            return;
        _mineRef = mine.GetReference();
        Owner.PathMover?.SetCheckpoints([goal], 0);
    }

    private Entity? FindNearestMine(Node start)
    {
        var map = Owner.Game.Map;
        int? StepsTo(Entity mine) =>
            mine.Transform.CurrentNode is { } node && map.ExistsPath(start, node) ? map.GetNodesLeft(start, node) : null;

        // Mines without a path are dropped first, as MinBy would return one if no mine had a step
        // count.
        return Entities.Where(entity => EntityFilter.Mines.IsTarget(entity) && StepsTo(entity) != null).MinBy(StepsTo);
    }
}
