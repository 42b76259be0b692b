using System.Diagnostics;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// Times the battle's logic on a crowded maze: 40 towers of every kind, auras and slows among them, all firing at a crowd of
/// creeps that never thins; then times whole frames, logic and drawing, of a battle shown at 1280×720 on the lowest
/// quality: twenty towers firing into a wave of a hundred walkers, with every view on. A benchmark to read, not a test:
/// the figures depend on the machine.
/// </summary>
public sealed class BenchVerb : IVerb
{
    private const int WarmUpSteps = 600;
    private const string Level = "WindingRoad";
    private const int Towers = 20;
    private const int Walkers = 100;
    private const int TimedFrames = 120;

    public string Name => "bench";

    public string Usage => ": times a logic step of a crowded battle (Release, after warm-up) and then whole frames with 100 creeps and 20 towers; prints lines of name value";

    public int Run(string[] arguments)
    {
        Logic();
        return Frames();
    }

    private static void Logic()
    {
        EngineHost.Start(new EngineSetup { ContentFolder = Content.FindFolder(), Seed = 1 });
        try
        {
            // A first crowd runs only to have every system compiled at its best before anything is timed.
            using (var warm = new CrowdedBattle(300))
                warm.Run(WarmUpSteps * 3);
            foreach (var creeps in new[] { 100, 300, 1000 })
            {
                using var crowd = new CrowdedBattle(creeps);
                crowd.Run(WarmUpSteps);
                var (median, allocated) = Measure(crowd, creeps >= 1000 ? 300 : 600);
                Console.WriteLine($"logic_ms_{creeps} {median:0.000}");
                if (creeps == 300)
                    Console.WriteLine($"alloc_bytes_300 {allocated:0}");
                Console.Error.WriteLine(crowd.Census());
            }
        }
        finally
        {
            EngineHost.Stop();
        }
    }


    private static int Frames()
    {
        using var stage = new Stage(1280, 720);
        Graphics.SetQualityLevel(0);
        TestScenes.EnsureProfile();
        if (Content.Load<TileMap>(TileMap.Folder + Level) is not { } map)
        {
            Console.Error.WriteLine("No level " + Level);
            return 1;
        }
        var contexts = Contexts.sharedInstance;
        var logic = Host(map);
        var player = new PlainPlayer(contexts, idle: false);
        logic.BeforeStep += _ =>
        {
            if (Built(contexts) < Towers)
                player.Act();
        };
        var walkers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.ViewInstance).NoneOf(GameMatcher.Card));
        stage.RunUntil(() => walkers.Count >= Walkers * 9 / 10, 30);
        Console.WriteLine(FormattableString.Invariant($"frame_ms_100={Median(stage):0.0} creeps={walkers.Count} towers={Built(contexts)}"));
        logic.Exit();
        return 0;
    }

    /// <summary>The median time of a step in milliseconds, and the mean bytes a step allocates.</summary>
    private static (double Median, double Allocated) Measure(CrowdedBattle crowd, int steps)
    {
        var times = new double[steps];
        long allocated = 0;
        for (var i = 0; i < steps; i++)
        {
            crowd.Refill();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            crowd.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        Array.Sort(times);
        return (times[steps / 2], allocated / (double)steps);
    }
    private static EcsDefaultBattleSessionLogic Host(TileMap map)
    {
        var session = Scenes.Spawn(BattleScene.GameSession(map));
        var host = session.GetComponent<BattleSessionManager>()!;
        var logic = new EcsDefaultBattleSessionLogic();
        var wave = new WaveSetting
        {
            Delay = 2,
            Items = [.. Enumerable.Range(0, Walkers).Select(i => new WaveEntitySetting
            {
                EntityKey = i % 3 == 0 ? EntityKey.CreepOrcArmored : EntityKey.CreepGoblin,
                Delay = 0.02f,
                Offset = (i % 5 - 2) * 0.25f,
                PathwayName = TilePath.Primary,
            })],
        };
        host.SetupGame(logic, new BattleSessionProfile
        {
            LevelKey = Level,
            Map = map,
            Scenario = new GameScenario { Waves = [wave] },
            StartLives = 1000,
            StartCoins = 100000,
            DifficultyLevel = 1,
        }, null);
        return logic;
    }

    private static int Built(Contexts contexts) => contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower).NoneOf(GameMatcher.Card)).Count;

    private static double Median(Stage stage)
    {
        var times = new List<double>();
        var clock = new Stopwatch();
        for (var i = 0; i < TimedFrames; i++)
        {
            clock.Restart();
            stage.RunFrames(1);
            stage.Draw();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return times[times.Count / 2];
    }
}
