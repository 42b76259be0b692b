using System.Diagnostics;
using RirazOvuviru.Desktop;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// Times whole frames, logic and drawing, of a battle shown at 1280×720: towers firing into a wave of walkers, with
/// every view on, after two seconds of drawn frames. Twenty towers and a hundred walkers on the lowest and the highest
/// quality, then forty towers and three hundred walkers on the lowest, on a map with pads enough for them.
/// </summary>
public static class FrameBench
{
    private const int TimedFrames = 120;

    /// <summary>A level's map and a wave of walkers; without kinds of its own the wave is goblins with armoured orcs among them.</summary>
    private sealed record Crowd(string Level, int Towers, int Walkers, TileMap? Map = null, EntityKey[]? Kinds = null);

    private static readonly Crowd Hundred = new("WindingRoad", 20, 100);
    private static readonly Crowd ThreeHundred = new("GiantsStair", 40, 300);

    /// <summary>Frames drawn before the timing, so that the drawing code runs compiled at its best, as in a game that has run a while.</summary>
    private const int WarmUpFrames = 120;

    /// <summary>
    /// Prints frame_ms_100 and frame_ms_100_high, the median frame in ms with 100 creeps and 20 towers on the lowest and
    /// the highest quality profile, and frame_ms_300, with 300 creeps and 40 towers on the lowest; false when it could
    /// not run.
    /// </summary>
    /// <param name="shots">When given, the folder where the last frame of each crowd is saved, to compare pictures of builds.</param>
    public static bool Run(string? shots = null)
    {
        var settings = Content.Load<ApplicationOptionsSettings>(ApplicationOptionsSettings.DefaultPath);
        if (settings is not { QualityProfiles.Length: > 0 })
        {
            Console.Error.WriteLine("No quality profiles");
            return false;
        }

        var (lowest, highest) = (settings.QualityProfiles[0], settings.QualityProfiles[^1]);
        return Run(settings, lowest, Hundred, "frame_ms_100", shots) && Run(settings, highest, Hundred, "frame_ms_100_high", shots)
            && Run(settings, lowest, ThreeHundred, "frame_ms_300", shots) && RunLargest(settings, lowest, shots);
    }

    /// <summary>frame_ms_max: the largest crowd that the content sends, on its own map with its own kinds and a tower on every pad.</summary>
    private static bool RunLargest(ApplicationOptionsSettings settings, QualityProfile profile, string? shots)
    {
        if (CrowdScout.Find() is not { } peak)
        {
            Console.Error.WriteLine("No level sends a crowd");
            return false;
        }
        Console.Error.WriteLine(FormattableString.Invariant(
            $"largest crowd: {peak.Level}, {peak.Creeps} creeps ({string.Join(", ", peak.Kinds.OrderByDescending(kind => kind.Value).Select(kind => $"{kind.Value} {kind.Key}"))}), {peak.Pads} pads"));
        // The kinds come in the proportions of the peak, spread through the wave.
        var kinds = peak.Kinds.SelectMany(kind => Enumerable.Range(0, kind.Value).Select(i => (kind.Key, At: (i + 0.5) / kind.Value)))
            .OrderBy(entry => entry.At).ThenBy(entry => entry.Key).Select(entry => entry.Key).ToArray();
        return Run(settings, profile, new Crowd(peak.Level, peak.Pads, peak.Creeps, peak.Map, kinds), "frame_ms_max", shots);
    }

    private static bool Run(ApplicationOptionsSettings settings, QualityProfile profile, Crowd crowd, string figure, string? shots)
    {
        using var stage = new Stage(1280, 720, shots ?? ".") { ChecksTexts = false };
        _ = new ApplicationOptions(settings) { QualityProfile = profile };
        TestScenes.EnsureProfile();
        if ((crowd.Map ?? Content.Load<TileMap>(TileMap.Folder + crowd.Level)) is not { } map)
        {
            Console.Error.WriteLine("No level " + crowd.Level);
            return false;
        }
        var contexts = Contexts.sharedInstance;
        var logic = Host(map, crowd);
        var player = new PlainPlayer(contexts, map, idle: false);
        logic.BeforeStep += _ =>
        {
            if (Built(contexts) < crowd.Towers)
                player.Act();
        };
        var walkers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.ViewInstance).NoneOf(GameMatcher.Card));
        stage.RunUntil(() => walkers.Count >= crowd.Walkers * 9 / 10, 30);
        Console.WriteLine(FormattableString.Invariant($"{figure} {Median(stage):0.0}"));
        Console.Error.WriteLine(Spent(stage));
        Console.Error.WriteLine(FormattableString.Invariant($"on screen: {walkers.Count} creeps, {Built(contexts)} towers, {contexts.effect.Count} effects"));
        if (shots is not null)
            stage.Save(figure);
        logic.Exit();
        return true;
    }

    private static EcsDefaultBattleSessionLogic Host(TileMap map, Crowd crowd)
    {
        var session = Scenes.Spawn(BattleScene.GameSession(map));
        var host = session.GetComponent<BattleSessionManager>()!;
        var logic = new EcsDefaultBattleSessionLogic();
        var wave = new WaveSetting
        {
            Delay = 2,
            Items = [.. Enumerable.Range(0, crowd.Walkers).Select(i => new WaveEntitySetting
            {
                EntityKey = crowd.Kinds is { Length: > 0 } kinds ? kinds[i % kinds.Length] : i % 3 == 0 ? EntityKey.CreepOrcArmored : EntityKey.CreepGoblin,
                Delay = 0.02f,
                Offset = (i % 5 - 2) * 0.25f,
                PathwayName = TilePath.Primary,
            })],
        };
        host.SetupGame(logic, new BattleSessionProfile
        {
            LevelKey = crowd.Level,
            Map = map,
            Scenario = new GameScenario { Waves = [wave] },
            StartLives = 1000,
            StartCoins = 100000,
            DifficultyLevel = 1,
        }, null);
        return logic;
    }

    private static int Built(Contexts contexts) => contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower).NoneOf(GameMatcher.Card)).Count;

    /// <summary>
    /// The median of each part of a frame over some more frames, each part waited for before the next begins, with what
    /// the last of them drew.
    /// </summary>
    private static string Spent(Stage stage)
    {
        var (logic, world, paint) = (new List<double>(), new List<double>(), new List<double>());
        var clock = new Stopwatch();
        FrameCost.Timing = true;
        for (var i = 0; i < TimedFrames / 2; i++)
        {
            clock.Restart();
            stage.RunFrames(1);
            logic.Add(clock.Elapsed.TotalMilliseconds);
            stage.Draw();
            world.Add(FrameCost.WorldMs);
            paint.Add(FrameCost.InterfaceMs);
        }
        FrameCost.Timing = false;
        static double Middle(List<double> times) => times.Order().ElementAt(times.Count / 2);
        return FormattableString.Invariant(
            $"spent: logic {Middle(logic):0.0} ms, world {Middle(world):0.0} ms ({FrameCost.Draws} draws, {FrameCost.Instances} instances, {FrameCost.Triangles} triangles), interface {Middle(paint):0.0} ms ({FrameCost.InterfaceItems} items)");
    }

    private static double Median(Stage stage)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            stage.RunFrames(1);
            stage.Draw();
        }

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
