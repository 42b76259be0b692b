using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>A level played by the plain player with every view on, pictured once the field is full of towers, shots and walkers.</summary>
public sealed class BusyBattleShot : IShot
{
    private const string Level = "WindingRoad";

    // Towers whose attacks each look their own: arrows, frost, lightning through a line of creeps, a burning ray, stars.
    private static readonly string[] Deck =
    [
        nameof(EntityKey.TowerSentry), nameof(EntityKey.TowerFrost), nameof(EntityKey.TowerChain),
        nameof(EntityKey.TowerRay), nameof(EntityKey.TowerAstral),
    ];

    public string Name => "battle-busy";

    public void Take(Stage stage)
    {
        TestScenes.EnsureProfile(Deck);
        if (Content.Load<TileMap>(TileMap.Folder + Level) is { } map && Content.Load<GameScenarioObject>(GameScenarioObject.Folder + Level) is { } scenario)
            Play(stage, Name, Level, map, scenario.GetScenario(), 400, scenario);
    }

    /// <summary>Plays a level with the plain player and pictures it once the field is busy.</summary>
    public static void Play(Stage stage, string name, string level, TileMap map, GameScenario scenario, int coins, GameScenarioObject? source = null, int crowd = 12)
    {
        var session = Scenes.Spawn(BattleScene.GameSession(map));
        var host = session.GetComponent<BattleSessionManager>()!;
        var logic = new EcsDefaultBattleSessionLogic();
        host.SetupGame(logic, new BattleSessionProfile
        {
            LevelKey = level,
            Map = map,
            Scenario = scenario,
            StartLives = 20,
            StartCoins = coins,
            DifficultyLevel = 1,
        }, source);
        var player = new PlainPlayer(Contexts.sharedInstance, map, idle: false);
        logic.BeforeStep += step =>
        {
            if (step % 60 == 0)
                player.Act();
        };
        var contexts = Contexts.sharedInstance;
        var walkers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.ViewInstance));
        var shots = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.ViewInstance));
        var indicators = GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(host.HUD);
        bool Over() => BattleEnd.IsOver(contexts.battleSession);
        // The busy moments are hoped for, not owed: on an easy map the towers may thin every wave before it gathers.
        Settle(stage, () => walkers.Count >= crowd || Over(), 90);
        // Until the front of the wave draws the towers' fire.
        Settle(stage, () => shots.Count >= Math.Min(3, crowd / 6) && walkers.Count >= crowd / 2 || Over(), 30);
        // And until the field shows what the fire does: lightning or a ray between towers and creeps, and bars over the hit.
        Settle(stage, () => Scenes.FindComponents<AttackLink>().Any() && indicators?.HealthBars.Count >= 4 || Over(), 40);
        // What every battle brings sooner or later: a walker on the road under a tower's fire.
        stage.RunUntil(() => walkers.Count >= 1 && (shots.Count >= 1 || Scenes.FindComponents<AttackLink>().Any()) || Over(), 120);
        stage.Save(name);
        logic.Exit();
        session.Destroy();
        stage.RunFrames(2);
    }

    private static void Settle(Stage stage, Func<bool> condition, float withinSeconds)
    {
        for (var frame = 0; !condition() && frame * Stage.FrameSeconds <= withinSeconds; frame++)
            stage.RunFrames();
    }
}
