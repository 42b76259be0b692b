using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>The battle's shared set-up and clearing, its deck and start entities, and its result.</summary>
public static partial class EcsBattleSessionHelper
{
    public const string BattleSpeedKey = "BattleSpeedScale";
    public const string ReturnPathKey = "Return";

    /// <summary>The speeds the battle offers; anything else stored under the key plays at 1.</summary>
    public static int StoredBattleSpeed() => Prefs.GetInt(BattleSpeedKey, 1) is var speed and (1 or 2 or 4) ? speed : 1;

    /// <summary>
    /// Empties the battle: every lock and occupation that its entities put on the map is taken back first, since the map
    /// outlives the contexts and serves the restart.
    /// </summary>
    public static void ResetBattleEnvironment(Contexts contexts, IEcsSessionLogic logic)
    {
        var game = contexts.game;
        if (game.hasMapManager)
        {
            var map = game.mapManager.value;
            ReleaseNodes(contexts, map);
            map.UpdatePathMaps();
        }
        // Views go before their entities, so none is left standing without one.
        if (logic is EcsDefaultBattleSessionLogic { Host.Views: { } views })
            views.Release();
        logic.ClientSystems?.DeactivateReactiveSystems();
        logic.LogicSystems?.DeactivateReactiveSystems();
        logic.ClientSystems?.ClearReactiveSystems();
        logic.LogicSystems?.ClearReactiveSystems();
        contexts.battleSession.Reset();
        contexts.game.Reset();
        contexts.effect.Reset();
        contexts.input.Reset();
        // The local player is always the Input entity with id 1.
        contexts.input.CreateEntity().Destroy();
        logic.ClientSystems?.ActivateReactiveSystems();
        logic.LogicSystems?.ActivateReactiveSystems();
    }

    // The map as it was before the battle touched it: its own locks, and nothing occupied.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<MapManager, int[]> PristineLocks = new();

    private static void ReleaseNodes(Contexts contexts, MapManager map)
    {
        if (!PristineLocks.TryGetValue(map, out var locks))
            return;
        foreach (var node in map.Nodes)
        {
            node.LockBuild = locks[node.Index];
            if (map.IsOccupied(node.Index))
                map.FreeOccupied(node);
        }
    }

    private static void RememberPristine(MapManager map)
    {
        if (!PristineLocks.TryGetValue(map, out _))
            PristineLocks.Add(map, [.. map.Nodes.Select(node => node.LockBuild)]);
    }

    public static void SetupBattleEnvironment(Contexts contexts, IEcsSessionLogic logic, BattleSessionManager? sm)
    {
        var session = contexts.battleSession;
        var game = contexts.game;
        var profile = logic.BattleSessionProfile!;
        var scenario = profile.Scenario ?? new GameScenario();
        var map = logic._mapManager!;
        RememberPristine(map);

        var local = contexts.input.CreateEntity();
        local.AddPlayer(1);
        local.isClientSide = true;
        var server = contexts.input.CreateEntity();
        server.AddPlayer(1);
        server.isServerSide = true;

        session.SetGameLibrary(sm?.Library ?? new object());
        session.SetSessionTime(0);
        session.SetGameScenario(scenario);
        session.SetGameProfile(profile);
        session.SetGameState(GameState.Ready);
        session.SetTimeScale(StoredBattleSpeed());
        game.ReplaceMapManager(map);
        session.SetCurrentWave(-1, 0);
        session.SetBattleType(profile.MapLevelType);
        game.ReplaceEntityFactory(logic._entityFactory!);
        session.SetStatistics(new GameStatisticsEcs(contexts));

        var pathways = profile.Map?.Pathways ?? [];
        foreach (var pathway in pathways)
            CreatePath(game, pathway.Name, [.. (map.GetCheckpoints(pathway.Name) ?? []).Select(node => node.Index)]);
        if (scenario.Type == GameScenarioType.ResourceTheft && pathways.Length > 0
            && map.GetCheckpoints(pathways[0].Name) is { Length: >= 2 } first)
        {
            CreatePath(game, ReturnPathKey, [first[^2].Index, first[^1].Index]);
        }

        var player = game.CreateEntity();
        player.AddPlayer(1);
        player.AddCoins(profile.StartCoins);
        CreateTalentSpells(contexts);
        CreatePlayerBase(game, map, player, profile.StartLives);
    }

    private static void CreatePath(GameContext game, string key, int[] nodes)
    {
        var path = game.CreateEntity();
        path.isPath = true;
        path.AddMapNodes(nodes);
        path.AddKey(key);
    }

    private static void CreateTalentSpells(Contexts contexts)
    {
        if (Core.PlayerProfile?.Talents is not { } talents)
            return;
        var factory = contexts.game.GetEntityFactory()!;
        foreach (var talent in talents)
        {
            if (!talent.Opened || talent.Rank <= 0)
                continue;
            // Some talents act outside the battle (a deck slot, a cheaper level-up) and have no spell in it.
            var key = talent.Key + "_" + talent.Rank;
            if (factory.HasSpell(key) && factory.CreateSpell(key, contexts) is { } spell)
                spell.isTalent = true;
        }
    }

    private static void CreatePlayerBase(GameContext game, MapManager map, GameEntity player, int lives)
    {
        if (map.GetCheckpoints(TilePath.Primary) is not { Length: > 0 } checkpoints)
            return;
        var node = checkpoints[^1];
        var playerBase = game.CreateEntity();
        playerBase.isPlayerBase = true;
        playerBase.AddHealth(lives);
        playerBase.AddHealthMax(lives);
        playerBase.AddActingPlayer(player.id.value);
        playerBase.AddMapNode(node.Index);
        playerBase.AddPosition(node.Position);
    }
}
