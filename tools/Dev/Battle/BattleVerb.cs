using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// Plays a level without a window, by the same cast commands that a player's pointer posts, and prints its result. The
/// deck is a chapter-one player's, or the one a season saved for a day, with its card levels, gems and talents.
/// </summary>
public sealed class BattleVerb : IVerb
{
    public const string ProfileFile = "profile.json";

    public string Name => "battle";

    public string Usage =>
        "LEVEL [--seed N | --seeds N] [--speed 1|2|4] [--tactic plain|casual] [--idle] [--deck-of DIR/dayN]   plays a level without a window and prints its result";

    public int Run(string[] arguments)
    {
        if (arguments.Length == 0 || arguments[0].StartsWith("--"))
        {
            Console.Error.WriteLine("battle " + Usage);
            return 2;
        }
        var options = new Options(arguments[1..]);
        var tactic = options.Text("--tactic", BattleTactic.Plain);
        if (!BattleTactic.Names.Contains(tactic))
        {
            Console.Error.WriteLine($"No tactic '{tactic}': {string.Join(" or ", BattleTactic.Names)}.");
            return 2;
        }
        var deckOf = options.Text("--deck-of", "");
        if (deckOf != "" && ProfileText(deckOf) is null)
        {
            Console.Error.WriteLine("No saved deck in " + deckOf);
            return 2;
        }
        var seeds = options.Int("--seeds", 0) is > 0 and var count ? Enumerable.Range(1, count) : [options.Int("--seed", 1)];
        var wins = 0;
        var played = 0;
        foreach (var seed in seeds)
        {
            if (PlayOnce(arguments[0], seed, options.Int("--speed", 1), tactic, options.Has("--idle"), deckOf) is not { } outcome)
                return 1;
            Console.WriteLine(seeds.Count() > 1 ? $"seed={seed} {outcome.Line}" : outcome.Line);
            wins += outcome.Won ? 1 : 0;
            played++;
        }
        if (played > 1)
            Console.WriteLine($"wins={wins}/{played}");
        return 0;
    }

    private static BattleOutcome? PlayOnce(string level, int seed, int speed, string tactic, bool idle, string deckOf)
    {
        EngineHost.Start(new EngineSetup { Seed = seed });
        Log.Written += ShowTrouble;
        try
        {
            LoadTables();
            if (Level(level) is not { Map: not null, GameScenario: { } scenario } story)
            {
                Console.Error.WriteLine("No level " + level);
                return null;
            }
            var profile = OpenProfile(deckOf);
            // The saved level's state carries what the campaign added to its difficulty; the briefing lets the deck be
            // chosen, and its start is pressed as the season presses it.
            var state = profile.Data.Levels?.FirstOrDefault(saved => saved.Key == story.Key) ?? new StoryLevelState { Key = story.Key };
            var session = MetagameManager.CreateSessionProfile(new StoryLevel(state, story), canSelectDeck: true, profile.Talents);
            return BattleRunner.Play(session, scenario, BattleTactic.Create(tactic, seed, idle), speed);
        }
        finally
        {
            Log.Written -= ShowTrouble;
            EngineHost.Stop();
        }
    }

    // What the start-up loads before any battle, in its order: the tunables first (creeps' health, bosses and towers
    // read them), then the tables that talents, cards and gems are made from, then the loot that draws from the cards.
    public static void LoadTables()
    {
        if (Content.Load<ConfigurationSetting>(ConfigurationSetting.DefaultPath) is { } configuration)
            Configuration.Init(configuration);
        if (Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath) is { } fuse)
            FuseCoefs.Init(fuse);
        if (Content.Load<TalentsSettings>(TalentsSettings.DefaultPath) is { } talents)
            TalentsSettings.Init(talents);
        if (Content.Load<CardsSettings>(CardsSettings.DefaultPath) is { } cards)
        {
            Cards.Init(cards);
            Gems.Init(cards);
        }
        // A saved profile's random boxes draw their slots from the loot groups.
        if (Content.Load<LootStorage>(LootStorage.DefaultPath) is { } loot)
            LootSettings.Init(loot);
        // A saved profile holds its map, its grinds, its rewards and its random boxes, which want their tables.
        if (Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath) is { } map)
            StoryMapSetting.Init(map);
        if (Content.Load<GrindsSetting>(GrindsSetting.DefaultPath) is { } grinds)
            GrindsSetting.Init(grinds);
        // A story level may name its own rules for the battle.
        if (Content.Load<LevelModifiersSettings>(LevelModifiersSettings.DefaultPath) is { } rules)
            LevelModifiersSettings.Init(rules);
        if (Content.Load<RewardsSettings>(RewardsSettings.DefaultPath) is { } rewards)
            RewardsSettings.Init(rewards);
        if (Content.Load<RandomBoxStorage>(RandomBoxStorage.DefaultPath) is { } boxes)
            RandomBoxSettings.Init(boxes);
    }

    /// <summary>The profile a season saved for the day, or a new one that holds the default deck.</summary>
    private static PlayerProfile OpenProfile(string deckOf)
    {
        var data = deckOf != "" && ProfileText(deckOf) is { } text ? ProfileJson.FromJson<PlayerProfileData>(text)! : new PlayerProfileData
        {
            LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion,
            Cards = StarterDeck(),
        };
        var profile = new PlayerProfile(data);
        Core.PlayerProfile = profile;
        profile.Init();
        profile.Start();
        return profile;
    }

    private static string? ProfileText(string deckOf)
    {
        var path = Directory.Exists(deckOf) ? Path.Combine(deckOf, ProfileFile) : deckOf;
        return File.Exists(path) ? File.ReadAllText(path) : null;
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

    private static void ShowTrouble(LogLevel level, string text)
    {
        if (level != LogLevel.Message)
            Console.Error.WriteLine(level + ": " + text);
    }
}
