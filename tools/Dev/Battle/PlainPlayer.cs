using RirazOvuviru.ecs;

namespace RirazOvuviru.Dev;

/// <summary>
/// Builds, once a decision, the tower it has built least of among those it can afford, on the free pad that overlooks
/// the most road. Anti-air towers wait until a flier has been seen. An idle player builds one tower and stops.
/// A pad that <paramref name="usable"/> refuses, such as one hidden under the screen's panels, is passed over.
/// </summary>
public sealed class PlainPlayer(Contexts contexts, TileMap tiles, bool idle, Func<Node, bool>? usable = null)
{
    // About the reach of a cheap tower, in world units (a tile is two).
    private const float Reach = 6;

    private readonly Dictionary<string, int> _built = [];
    private bool _fliersSeen;

    public int Built { get; private set; }

    public void Act()
    {
        if (contexts.input.GetPlayer(1) is not { } local || Choose() is not var (card, node))
            return;
        var command = contexts.input.CreateEntity();
        command.isCreateCommand = true;
        command.isClientSide = true;
        command.AddMapNode(node.Index);
        command.AddSelectedCard(card.id.value);
        command.AddController(local.id.value);
    }

    /// <summary>The tower to build now and its pad, counted as built; nothing when it should wait.</summary>
    public (GameEntity Card, Node Pad)? Choose()
    {
        _fliersSeen |= FliersOnField();
        if (idle && Built > 0 || BattleEnd.User(contexts) is not { hasCoins: true } user)
            return null;
        var card = NextTower(user.coins.value);
        var node = card is null ? null : BestPad();
        if (card is null || node is null)
            return null;
        _built[card.key.value] = _built.GetValueOrDefault(card.key.value) + 1;
        Built++;
        return (card, node);
    }

    // Fewest built first, then the cheaper, then the card dealt first: the deck's order breaks ties, never hash order.
    private GameEntity? NextTower(int coins)
    {
        GameEntity? best = null;
        foreach (var card in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Card, GameMatcher.Tower, GameMatcher.Price, GameMatcher.Key)))
        {
            if (!card.isActive || card.hasUseLimit && card.hasAmount && card.amount.value >= card.useLimit.value || card.price.value > coins
                || Config(card) is not { IsAttacker: true } config || OnlyFliers(config) && !_fliersSeen)
                continue;
            if (best is null || Rank(card).CompareTo(Rank(best)) < 0)
                best = card;
        }
        return best;
    }

    private (int Built, int Price) Rank(GameEntity card) => (_built.GetValueOrDefault(card.key.value), card.price.value);

    private GameEntityConfig? Config(GameEntity card) => contexts.game.GetEntityFactory()?.GetGameEntityConfig(card.key.value);

    private static bool OnlyFliers(GameEntityConfig config) =>
        config.RequiredTargetFlags.Is(EntityFlags.Fly) || config.AnyTargetFlags == EntityFlags.Fly;

    private bool FliersOnField()
    {
        foreach (var creep in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.EntityFlag).NoneOf(GameMatcher.Card)))
        {
            if (creep.entityFlag.value.Is(EntityFlags.Fly))
                return true;
        }
        return false;
    }

    // The free pad with the most road in reach, then the one nearest the road, then the one listed first.
    private Node? BestPad()
    {
        if (!contexts.game.hasMapManager)
            return null;
        var map = contexts.game.mapManager.value;
        var road = Road(map);
        Node? best = null;
        (int InReach, float Nearest) bestScore = (-1, float.MaxValue);
        foreach (var node in map.Nodes)
        {
            if (!map.CanBuild(node.Index) || road.Contains(node) || usable?.Invoke(node) == false)
                continue;
            var score = (InReach: 0, Nearest: float.MaxValue);
            foreach (var step in road)
            {
                var distance = Vector3.Distance(node.Position, step.Position);
                score.Nearest = MathF.Min(score.Nearest, distance);
                if (distance <= Reach)
                    score.InReach++;
            }
            if (score.InReach > bestScore.InReach || score.InReach == bestScore.InReach && score.Nearest < bestScore.Nearest)
                (best, bestScore) = (node, score);
        }
        return best;
    }

    // Every pathway's route as the creeps walk it now; building on open ground changes it.
    private HashSet<Node> Road(MapManager map)
    {
        var road = new HashSet<Node>();
        foreach (var pathway in tiles.Pathways)
            road.UnionWith(map.GetPathNodes(pathway.Name, false));
        return road;
    }
}
