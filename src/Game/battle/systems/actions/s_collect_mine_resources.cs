/*
 * Moves crystals between mines, loose crystal entities and living creeps through their
 * carriedResources amounts. Execute first lets every mine load the carriers near it, then offers
 * each loose crystal to the carriers and, if none takes it, to the mines. Reaches decides each
 * transfer and turns away a full taker, so a carrier filled by a mine takes no loose crystal
 * afterwards. A crystal that is taken is only marked ForDestroy, which drops it from the crystal
 * group.
 */
namespace RirazOvuviru.ecs;

/// <summary>
/// Carriers that pass a mine load what they can carry of its crystals; a loose crystal goes to the first carrier, else the first mine
/// that is not full, within reach of it. A carrier that takes one heads for the end of its path.
/// </summary>
public sealed class s_collect_mine_resources(Contexts contexts) : IExecuteSystem
{
    /// <summary>
    /// Both reaches are squared to match DistanceSquared: 2.25 means 1.5 units, 1.21 means 1.1.
    /// </summary>
    private const float LoadReachSquared = 2.25f;
    private const float TakeReachSquared = 1.21f;

    private readonly Group<GameEntity> _carriers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.Alive));
    private readonly Group<GameEntity> _mines = contexts.game.GetGroup(GameMatcher.Mine);
    private readonly Group<GameEntity> _crystals =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.MineResource).NoneOf(GameMatcher.ForDestroy));

    public void Execute()
    {
        // Without a living creep nothing moves, not even a loose crystal beside a mine.
        if (_carriers.Count == 0)
            return;
        foreach (var mine in _mines)
            Load(mine);
        foreach (var crystal in _crystals)
        {
            if (!GoesToCarrier(crystal))
                GoesToMine(crystal);
        }
    }

    private void Load(GameEntity mine)
    {
        foreach (var carrier in _carriers)
        {
            // Reaches checks the load of the taker only, so the mine's own component is tested
            // here.
            if (!mine.hasCarriedResources || !Reaches(carrier, mine, LoadReachSquared))
                continue;
            var (load, stock) = (carrier.carriedResources, mine.carriedResources);
            // A carrier at 1 of 3 beside a mine holding 5 takes 2, leaving 3; an empty mine gives
            // 0.
            var taken = Math.Min(load.max - load.amount, stock.amount);
            mine.ReplaceCarriedResources(stock.amount - taken, stock.max);
            carrier.ReplaceCarriedResources(load.amount + taken, load.max);
        }
    }

    private bool GoesToCarrier(GameEntity crystal)
    {
        foreach (var carrier in _carriers)
        {
            if (!Reaches(carrier, crystal, TakeReachSquared))
                continue;
            crystal.isForDestroy = true;
            var load = carrier.carriedResources;
            carrier.ReplaceCarriedResources(load.amount + 1, load.max);
            HeadForPathEnd(carrier);
            return true;
        }
        return false;
    }

    private void GoesToMine(GameEntity crystal)
    {
        foreach (var mine in _mines)
        {
            if (!Reaches(mine, crystal, TakeReachSquared))
                continue;
            crystal.isForDestroy = true;
            var stock = mine.carriedResources;
            mine.ReplaceCarriedResources(stock.amount + 1, stock.max);
            return;
        }
    }

    private void HeadForPathEnd(GameEntity carrier)
    {
        if (!carrier.hasPathMover)
            return;
        var pathId = carrier.pathMover.pathId;
        if (contexts.game.GetEntityWithId(pathId) is not { hasMapNodes: true } path)
            return;
        // The last index is the target: 5 on a path of six nodes.
        carrier.ReplacePathMover(pathId, path.mapNodes.value.Length - 1, -1, Vector3.Zero);
    }

    /// <summary>A taker that is not full, close enough to the object.</summary>
    private static bool Reaches(GameEntity taker, GameEntity item, float reachSquared) =>
        taker is { hasCarriedResources: true, hasPosition: true } && item.hasPosition
        && taker.carriedResources.amount != taker.carriedResources.max
        && Vector3.DistanceSquared(taker.position.value, item.position.value) <= reachSquared;
}
