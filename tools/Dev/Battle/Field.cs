using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// What a scripted player reads of a battle, as a person reads the screen: coins, the deck's cards, towers, creeps, the
/// road and the pads, and the commands its gestures post.
/// </summary>
public sealed class Field(Contexts contexts, TileMap tiles) : IPlayingField<GameEntity, GameEntity>
{
    // About the reach of a cheap tower, in world units (a tile is two).
    public const float Reach = 6;

    // About the radius of a spell's blast, in world units.
    private const float Blast = 4;

    public Contexts Contexts => contexts;

    public TileMap Tiles => tiles;

    /// <summary>Set once a flier has been on the field; anti-air towers are built only after.</summary>
    public bool FliersSeen { get; private set; }

    public int Coins => BattleEnd.User(contexts) is { hasCoins: true } user ? user.coins.value : 0;

    public bool Playing => contexts.battleSession is { hasGameState: true } session && session.gameState.value is GameState.Start or GameState.Play;

    /// <summary>
    /// Looks the field over: notes fliers, and hands <paramref name="seen"/> every creep on the field and every thing
    /// that stands on it for neither side to build: mines and crystals, obstacles, totems and the enemy base.
    /// </summary>
    public void Look(Action<GameEntity>? seen = null)
    {
        foreach (var creep in Creeps())
        {
            FliersSeen |= creep.hasEntityFlag && creep.entityFlag.value.Is(EntityFlags.Fly);
            if (creep.hasEntityKey)
                seen?.Invoke(creep);
        }
        if (seen is null)
            return;
        foreach (var entity in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EntityKey, GameMatcher.Position).NoneOf(GameMatcher.Card, GameMatcher.Creep, GameMatcher.Tower)).GetEntities())
        {
            if ((int)entity.entityKey.value is >= 400 and < 600 or >= 4100 and < 4200)
                seen(entity);
        }
    }

    public IEnumerable<GameEntity> Creeps() =>
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.Position).NoneOf(GameMatcher.Card)).GetEntities()
            .Where(creep => !creep.isDead && !creep.isForDestroy);

    /// <summary>The deck's tower cards that can be played now, in the deck's order; anti-air only once fliers came.</summary>
    public List<GameEntity> AffordableTowers()
    {
        var coins = Coins;
        var found = new List<GameEntity>();
        foreach (var card in DeckCards())
        {
            if (card.isTower && Usable(card) && card.price.value <= coins && Config(card) is { IsAttacker: true } config && (FliersSeen || !OnlyFliers(config)))
                found.Add(card);
        }
        return found;
    }

    public List<GameEntity> AffordableBlocks()
    {
        var coins = Coins;
        return [.. DeckCards().Where(card => card.isTower && card.hasEntityKey && card.entityKey.value == EntityKey.TowerBlock && Usable(card) && card.price.value <= coins)];
    }

    public List<Node> BlockingPads() =>
        contexts.game.hasMapManager ? BlockingPads(contexts.game.mapManager.value, tiles, Towers().Select(tower => tower.position.value)) : [];

    /// <summary>The deck's spells that are ready: paid for, off cooldown and with uses left.</summary>
    public List<GameEntity> ReadySpells()
    {
        var coins = Coins;
        return [.. DeckCards().Where(card => card.isMagic && Usable(card) && !card.hasUseCooldown && (!card.hasPrice || card.price.value <= coins))];
    }

    public int CheapestTower() =>
        DeckCards().Where(card => card.isTower && card.hasPrice).Select(card => card.price.value).DefaultIfEmpty(0).Min();

    /// <summary>The towers standing on the field.</summary>
    public List<GameEntity> Towers() =>
        [.. contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.Grade, GameMatcher.GradeMax).NoneOf(GameMatcher.Card)).GetEntities()
            .Where(tower => !tower.isDead && !tower.isForDestroy).OrderBy(tower => tower.id.value)];

    /// <summary>The price of the tower's next grade, or null at its top grade.</summary>
    public int? UpgradePrice(GameEntity tower)
    {
        var next = tower.grade.value + 1;
        var steps = TowerCommands.Steps(contexts, tower);
        return tower.hasNewGrade || next > tower.gradeMax.value || next >= steps.Length || steps[next] is null ? null : steps[next].Price;
    }

    /// <summary>Free pads ranked by the road in reach, then by the nearest road, then in the map's order.</summary>
    public List<Node> RankedPads() => contexts.game.hasMapManager ? RankedPads(contexts.game.mapManager.value, tiles) : [];

    /// <summary>The road node with the most creeps within a blast of it, and how many; none while the road is empty.</summary>
    public (Node Node, int Count)? BiggestCrowd() =>
        contexts.game.hasMapManager ? BiggestCrowd(contexts.game.mapManager.value, tiles, Creeps().Select(creep => creep.position.value)) : null;

    public string CardKey(GameEntity card) => card.hasEntityKey ? card.entityKey.value.ToString() : "";

    public string TowerKey(GameEntity tower) => CardKey(tower);

    /// <summary>Free pads of a map ranked by the road in reach, then by the nearest road, then in the map's order.</summary>
    public static List<Node> RankedPads(MapManager map, TileMap tiles)
    {
        var road = Road(map, tiles);
        var ranked = new List<(Node Node, int InReach, float Nearest)>();
        foreach (var node in map.Nodes)
        {
            if (!map.CanBuild(node.Index) || road.Contains(node))
                continue;
            var (inReach, nearest) = (0, float.MaxValue);
            foreach (var step in road)
            {
                var distance = Vector3.Distance(node.Position, step.Position);
                nearest = MathF.Min(nearest, distance);
                if (distance <= Reach)
                    inReach++;
            }
            ranked.Add((node, inReach, nearest));
        }
        return [.. ranked.OrderByDescending(pad => pad.InReach).ThenBy(pad => pad.Nearest).ThenBy(pad => pad.Node.Index).Select(pad => pad.Node)];
    }

    /// <summary>Road nodes of a map that take a block, by the towers within reach of them, then in the map's order.</summary>
    public static List<Node> BlockingPads(MapManager map, TileMap tiles, IEnumerable<Vector3> towerPositions)
    {
        var towers = towerPositions.ToList();
        return [.. Road(map, tiles).Where(node => node.IsPathable && map.CanBuild(node.Index))
            .OrderByDescending(node => towers.Count(position => Vector3.Distance(position, node.Position) <= Reach)).ThenBy(node => node.Index)];
    }

    /// <summary>The road node of a map with the most of the creeps within a blast of it, and how many.</summary>
    public static (Node Node, int Count)? BiggestCrowd(MapManager map, TileMap tiles, IEnumerable<Vector3> creepPositions)
    {
        var creeps = creepPositions.ToList();
        if (creeps.Count == 0)
            return null;
        (Node Node, int Count)? best = null;
        foreach (var node in Road(map, tiles).OrderBy(node => node.Index))
        {
            var count = creeps.Count(position => Vector3.Distance(position, node.Position) <= Blast);
            if (count > (best?.Count ?? 0))
                best = (node, count);
        }
        return best;
    }

    /// <summary>Plays the card on the node, as dragging it there does.</summary>
    public void Cast(GameEntity card, Node node)
    {
        if (contexts.input.GetPlayer(1) is { } local)
            CastCommands.Post(contexts, node.Index, card.id.value, local.id.value);
    }

    public string RuneAt(Node node)
    {
        foreach (var rune in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Rune, GameMatcher.MapNode, GameMatcher.EntityKey)).GetEntities())
        {
            if (rune.mapNode.id == node.Index && !rune.isDead && !rune.isForDestroy)
                return rune.entityKey.value.ToString();
        }
        return "";
    }

    /// <summary>Presses the upgrade button of the tower's menu.</summary>
    public void Upgrade(GameEntity tower)
    {
        var command = contexts.input.CreateEntity();
        command.isUpgradeCommand = true;
        command.AddController(BattlePlayer.Local);
        command.AddPressedEntity(tower.id.value);
    }

    private IEnumerable<GameEntity> DeckCards() =>
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Card, GameMatcher.Key)).GetEntities()
            .Where(card => card.isTower || card.isMagic).OrderBy(card => card.id.value);

    private static bool Usable(GameEntity card) =>
        card.isActive && !(card.hasUseLimit && card.hasAmount && card.amount.value >= card.useLimit.value);

    private GameEntityConfig? Config(GameEntity card) => contexts.game.GetEntityFactory()?.GetGameEntityConfig(card.key.value);

    public static bool OnlyFliers(GameEntityConfig config) =>
        config.RequiredTargetFlags.Is(EntityFlags.Fly) || config.AnyTargetFlags == EntityFlags.Fly;

    // Every pathway's route as the creeps walk it now; building on open ground changes it.
    private static HashSet<Node> Road(MapManager map, TileMap tiles)
    {
        var road = new HashSet<Node>();
        foreach (var pathway in tiles.Pathways)
            road.UnionWith(map.GetPathNodes(pathway.Name, false));
        return road;
    }
}
