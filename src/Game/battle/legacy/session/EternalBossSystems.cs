/*
 * Carries the eternal boss's rules as small systems that share the
 * EternalBossGrindSessionComponent on the host. The first creates that record; the others do
 * nothing without it. The init systems fill it and the start system turns its cards and places
 * into towers. In each frame a fall found by RestoreBossHpSystem raises DeathEvent, which
 * SpawnChestOnEternalBossDeath reads and ClearTransientEternalBossData lowers.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru.Entities;

/// <summary>Makes the host's boss record, or clears the one a restart left, and learns the boss's health as it comes on.</summary>
public sealed class PrepareEternalBossDataSystem(BattleSessionManager host, Game game) : IGameSystem
{
    public void Run()
    {
        var data = host.Owner.GetComponent<EternalBossGrindSessionComponent>() ?? host.Owner.AddComponent(new EternalBossGrindSessionComponent());
        var parameters = EternalBossParameters.Load();
        // The towers and their places are left alone, because a restart does not read them again.
        data.CurrentBossHp = 0;
        data.AchievedLevel = 0;
        // Each set-up builds a new Game, so a restart does not leave two handlers on the same one.
        game.Entities.StartEntityEvent += entity =>
        {
            if (entity.Health is not null && entity.Modifiers.Flags.Is(EntityFlags.Boss))
                data.MaxBossHp = entity.Modifiers.MaxHp;
        };
        // The record outlives a restart, so without this the makers would pile up.
        data.ChestPrefabs.Clear();
        foreach (var key in parameters.LevelLootPrefabKeys)
            data.ChestPrefabs.Add(() => ChestRoom.MakeChest(key));
        data.SessionParameters = parameters;
    }
}

/// <summary>Keeps the scenario's start entities as the towers' places, so the engine places nothing itself, and copies the player's towers.</summary>
public sealed class ReadAndClearScenarioStartTowers(BattleSessionManager host, Game game) : IGameSystem
{
    public void Run()
    {
        // By a restart the scenario's start entities are already emptied; reading them again would
        // overwrite the kept places with nothing.
        if (host.Restarting || host.Owner.GetComponent<EternalBossGrindSessionComponent>() is not { } data)
            return;
        var scenario = game.BattleSessionProfile.Scenario!;
        data.StartTowerSpawnSettings = scenario.StartEntities ?? [];
        scenario.StartEntities = [];
        data.UserTowers = Core.PlayerProfile?.Collection is { } collection
            ? [.. collection.Where(card => card.Assembled && card.CardType == CardType.Tower).Select(card => card.Clone())]
            : [];
    }
}

/// <summary>Stands each of the player's towers on its place, free and raised to its top level.</summary>
public sealed class InstantiateUserTowersAtEternalBossSystem(BattleSessionManager host, Game game) : IGameSystem
{
    public void Run()
    {
        if (host.Owner.GetComponent<EternalBossGrindSessionComponent>() is not { } data)
            return;
        foreach (var card in data.UserTowers)
        {
            if (Array.Find(data.StartTowerSpawnSettings, setting => setting.EntityKey == card.EntityKey) is not { } place)
            {
                Log.Warning($"no data for the tower {card.EntityKey} at the eternal boss level");
                continue;
            }
            if (game.Map.GetNode(place.NodeName) is not { } node)
            {
                Log.Error($"No node {place.NodeName} for card {card.EntityKey} at the eternal boss level");
                continue;
            }
            var tower = game.ScenarioManager.SpawnCard(card.Clone(), node);
            tower.SetupTower(card, 0);
            if (tower.TowerComponent is { } component)
            {
                // Calls the component directly, so no coins are taken; once no upgrade is left,
                // Upgrade returns false and changes nothing.
                for (var level = 0; level < component.MaxUpgradeLevel; level++)
                    component.Upgrade(out _);
            }
        }
    }
}

/// <summary>Raises a fallen boss at once with twice its health, and counts the fall.</summary>
public sealed class RestoreBossHpSystem(BattleSessionManager host, Game game) : IGameSystem
{
    private readonly Dictionary<long, BossState> _bossStateById = [];
    private EternalBossGrindSessionComponent? _sessionData;
    private bool _isReady;

    public void Run()
    {
        if (!_isReady)
        {
            _sessionData = host.Owner.GetComponent<EternalBossGrindSessionComponent>();
            if (_sessionData is null)
                return;
            _isReady = true;
            _sessionData.AchievedLevel = 0;
        }
        // Walks a copy, so the collection may change while a boss is being raised.
        foreach (var boss in game.Entities.ToList())
        {
            if (!boss.Modifiers.Flags.Is(EntityFlags.Boss) || boss.Health is not { FullHealth: false } health || boss.State != EntityState.Dead)
                continue;
            // A first sighting starts as alive, so the block below counts it as a new fall.
            if (!_bossStateById.TryGetValue(boss.Id, out var state))
                _bossStateById[boss.Id] = state = new BossState { IsAlive = true };
            if (state.IsAlive)
            {
                _sessionData!.DeathEvent = true;
                _sessionData.DeathBossIndex = boss.Index;
                state.IsAlive = false;
                // With a zero wait the test below does not hold the boss back, and it rises in
                // this same pass.
                state.DeathDurationMax = 0;
                state.DeathDurationCur = GameTime.Delta;
            }
            state.DeathDurationCur += GameTime.Delta;
            if (state.DeathDurationCur < state.DeathDurationMax)
                continue;
            _sessionData!.AchievedLevel++;
            // Read before the old modifiers go, as the doubled figure replaces them: 1000 becomes
            // 2000, then 4000 if nothing else alters it.
            var doubled = 2 * boss.Modifiers.MaxHp;
            boss.Modifiers.RemoveAll(ModifierType.MaxHp);
            boss.Modifiers.Add(new Modifier(ModifierType.MaxHp, ModifierGroup.None, doubled));
            health.Resurrect();
            state.IsAlive = true;
        }
    }

    private sealed class BossState
    {
        public bool IsAlive;
        public float DeathDurationMax;
        public float DeathDurationCur;
    }
}

/// <summary>Drops a chest where the boss fell, one at most every few seconds, each a grade finer than the last.</summary>
public sealed class SpawnChestOnEternalBossDeath(BattleSessionManager host, Game game) : IGameSystem
{
    private EternalBossGrindSessionComponent? _sessionData;

    public void Run()
    {
        _sessionData ??= host.Owner.GetComponent<EternalBossGrindSessionComponent>();
        if (_sessionData is not { DeathEvent: true } data)
            return;
        var now = (float)GameTime.Now;
        // A fall inside the cooldown gets no chest later either, as the flag is cleared at the
        // frame's end: with 2 seconds and a chest at 10, a fall at 11.5 is passed over and one at
        // 12 pays.
        if (now - data.DeathTimeStamp < data.SessionParameters.SpawnCooldown)
            return;
        // Set before the checks below, so the cooldown starts even when no chest appears.
        data.DeathTimeStamp = now;
        if (game.Entities.GetEntityByIndex(data.DeathBossIndex) is not { } boss || data.ChestPrefabs.Count == 0)
            return;
        // The level already counts this fall: with three makers the first fall takes index 1, the
        // second 2, and the third wraps to 0.
        if (data.ChestPrefabs[data.AchievedLevel % data.ChestPrefabs.Count]() is not { } chest)
            return;
        chest.LocalScale = new Vector3(0.5f);
        var root = host.LegacyViews?.Library.Create(chest) ?? Scenes.Spawn(chest);
        root.Position = boss.Transform.Position;
        root.Rotation = boss.Transform.Rotation;
        root.Destroy(data.SessionParameters.ChestLifeDuration);
    }
}

/// <summary>A chest can fall only in the frame of a kill.</summary>
public sealed class ClearTransientEternalBossData(BattleSessionManager host) : IGameSystem
{
    private EternalBossGrindSessionComponent? _sessionData;

    public void Run()
    {
        _sessionData ??= host.Owner.GetComponent<EternalBossGrindSessionComponent>();
        // Run from the update-clear list, so the chest system has already read the flag.
        if (_sessionData is not null)
            _sessionData.DeathEvent = false;
    }
}
