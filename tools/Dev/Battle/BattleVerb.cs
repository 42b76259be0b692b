using RirazOvuviru.ecs;
using RirazOvuviru.Engine;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// Plays a level without a window. A plain player builds a tower on the free pad that overlooks the most road, once a
/// second of battle time, by the same cast commands that a player's pointer posts. The player acts on battle time
/// alone, so a seed gives the same battle at every speed.
/// </summary>
public sealed class BattleVerb : IVerb
{
    private const int StepsPerDecision = 60;
    private const int MaxSteps = 60 * 60 * 40;

    public string Name => "battle";

    public string Usage => "LEVEL [--seed N] [--speed 1|2|4] [--idle]   plays a level without a window and prints its result";

    public int Run(string[] arguments)
    {
        if (arguments.Length == 0)
        {
            Console.Error.WriteLine("battle " + Usage);
            return 2;
        }
        var level = arguments[0];
        var seed = IntOption(arguments, "--seed", 1);
        var speed = IntOption(arguments, "--speed", 1);
        var idle = arguments.Contains("--idle");
        EngineHost.Start(new EngineSetup { Seed = seed });
        Log.Written += ShowTrouble;
        try
        {
            return Play(level, speed, idle);
        }
        finally
        {
            Log.Written -= ShowTrouble;
            EngineHost.Stop();
        }
    }

    private static int Play(string level, int speed, bool idle)
    {
        if (Level(level) is not { Map: { } map, GameScenario: { } scenario } story)
        {
            Console.Error.WriteLine("No level " + level);
            return 1;
        }
        Prefs.SetInt(EcsBattleSessionHelper.BattleSpeedKey, speed);
        if (Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath) is { } fuse)
            FuseCoefs.Init(fuse);
        if (Content.Load<CardsSettings>(CardsSettings.DefaultPath) is { } cards)
        {
            Cards.Init(cards);
            Gems.Init(cards);
        }
        var profile = new PlayerProfile(new PlayerProfileData
        {
            LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion,
            Cards = StarterDeck(),
        });
        Core.PlayerProfile = profile;
        profile.Init();
        profile.Start();

        var host = BattleSessionManager.Create();
        var logic = new EcsDefaultBattleSessionLogic();
        host.SetupGame(logic, new BattleSessionProfile
        {
            LevelKey = story.Key,
            MapLevelType = story.LevelType,
            Map = map,
            Scenario = scenario.GetScenario(),
            StartLives = story.StartLives,
            StartCoins = story.StartCoins,
            DifficultyLevel = story.DifficultyLevel,
        }, scenario);

        var contexts = Contexts.sharedInstance;
        var player = new PlainPlayer(contexts, map, idle);
        int? ended = null;
        logic.BeforeStep += step =>
        {
            if (ended is null && BattleEnd.IsOver(contexts.battleSession))
                ended = step;
            if (step % StepsPerDecision == 0)
                player.Act();
        };
        while (logic.Steps < MaxSteps && !BattleEnd.IsOver(contexts.battleSession))
        {
            host.RunFrame(BattleTime.Step);
        }
        Console.WriteLine(Report(contexts, ended ?? logic.Steps));
        return 0;
    }

    // A story level ("Level1_1") plays with its own lives and coins; a map's name plays its own scenario with 20 lives and 300 coins.
    private static StoryLevelSetting? Level(string name)
    {
        if (Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)?.Levels.FirstOrDefault(level => level.Key == name) is { } story)
            return story;
        return Content.Load<TileMap>(TileMap.Folder + name) is { } map && Content.Load<GameScenarioObject>(GameScenarioObject.Folder + name) is { } scenario
            ? new StoryLevelSetting { Key = name, LevelType = MapLevelType.StoryNormal, Map = map, GameScenario = scenario, StartLives = 20, StartCoins = 300, DifficultyLevel = 1 }
            : null;
    }

    // A deck a player of chapter one holds: towers that hit ground and air, one that hits the ground harder and one for fliers.
    private static readonly string[] Deck =
    [
        nameof(EntityKey.TowerSentry), nameof(EntityKey.TowerFrost), nameof(EntityKey.TowerChain),
        nameof(EntityKey.TowerAstral), nameof(EntityKey.TowerAntiAir),
    ];

    private static List<CardState> StarterDeck() =>
        [.. Deck.Select((key, slot) => new CardState { Key = key, Params = new() { Level = 1, EvolvLevel = 1, SlotIndex = slot } })];

    private static string Report(Contexts contexts, int steps)
    {
        var session = contexts.battleSession;
        var result = !session.hasGameState ? "unfinished" : session.gameState.value switch
        {
            GameState.Win => "victory",
            GameState.Lose => "defeat",
            _ => "unfinished",
        };
        var user = BattleEnd.User(contexts);
        var lives = contexts.game.GetGroup(GameMatcher.PlayerBase).GetSingleEntity() is { hasHealth: true } playerBase
            ? (int)MathF.Ceiling(playerBase.health.value)
            : 0;
        var kills = session.hasStatistics ? session.statistics.value.GetCreepsDeaths(null) : 0;
        return $"result={result} lives={lives} coins={user?.coins.value ?? 0} kills={kills} steps={steps}";
    }

    private static void ShowTrouble(LogLevel level, string text)
    {
        if (level != LogLevel.Message)
            Console.Error.WriteLine(level + ": " + text);
    }

    private static int IntOption(string[] arguments, string name, int fallback)
    {
        var index = Array.IndexOf(arguments, name);
        return index >= 0 && index + 1 < arguments.Length && int.TryParse(arguments[index + 1], out var value) ? value : fallback;
    }
}
