using System.CommandLine;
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

    /// <summary>A season's day keeps, beside its end, the profile each story level was first fought with: LEVEL + this.</summary>
    public const string FirstDeckSuffix = ".first.json";

    public string Name => "battle";

    public string Usage =>
        "LEVEL [--seed N | --seeds N] [--speed 1|2|4] [--tactic plain|casual] [--idle] [--deck-of DIR/dayN]   plays a level without a window and prints its result";

    private readonly Argument<string> _level = new("LEVEL");
    private readonly Option<int> _seed = VerbOptions.Number("--seed", 1);
    private readonly Option<int> _seeds = VerbOptions.Number("--seeds", 0, least: 1);
    private readonly Option<int> _speed = VerbOptions.Number("--speed", 1, least: 1);
    private readonly Option<string> _tactic = VerbOptions.OneOf("--tactic", BattleTactic.Plain, BattleTactic.Names);
    private readonly Option<bool> _idle = new("--idle");
    private readonly Option<string?> _deckOf = VerbOptions.Text("--deck-of", "DIR/dayN");

    public IEnumerable<Symbol> Symbols => [_level, _seed, _seeds, _speed, _tactic, _idle, _deckOf];

    public int Run(ParseResult parsed)
    {
        if (parsed.GetResult(_seed) is { Implicit: false } && parsed.GetResult(_seeds) is { Implicit: false })
            throw VerbException.Refusal("--seed and --seeds do not go together.");
        var deckOf = parsed.GetValue(_deckOf) ?? "";
        if (deckOf != "" && ProfileText(deckOf) is null)
            throw VerbException.Refusal("no saved deck in " + deckOf);
        var seeds = parsed.GetValue(_seeds) is > 0 and var count ? Enumerable.Range(1, count) : [parsed.GetValue(_seed)];
        var wins = 0;
        var played = 0;
        foreach (var seed in seeds)
        {
            var tactic = BattleTactic.Create(parsed.GetValue(_tactic)!, seed, parsed.GetValue(_idle));
            if (PlayOnce(parsed.GetValue(_level)!, seed, parsed.GetValue(_speed), tactic, deckOf) is not { } outcome)
                return 1;
            Console.WriteLine(seeds.Count() > 1 ? $"seed={seed} {outcome.Line}" : outcome.Line);
            wins += outcome.Won ? 1 : 0;
            played++;
        }
        if (played > 1)
            Console.WriteLine($"wins={wins}/{played}");
        return 0;
    }

    private static BattleOutcome? PlayOnce(string level, int seed, int speed, BattleTactic tactic, string deckOf)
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
            var profile = OpenProfile(FirstDeck(deckOf, story.Key) ?? deckOf);
            // The saved level's state carries what the campaign added to its difficulty; the briefing lets the deck be
            // chosen, and its start is pressed as the season presses it.
            var state = profile.Data.Levels?.FirstOrDefault(saved => saved.Key == story.Key) ?? new StoryLevelState { Key = story.Key };
            var session = MetagameManager.CreateSessionProfile(new StoryLevel(state, story), canSelectDeck: true, profile.Talents);
            return BattleRunner.Play(session, scenario, tactic, speed);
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
    internal static PlayerProfile OpenProfile(string deckOf)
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

    // The day the season first fought the level holds the deck it fought with; the day's end may hold another.
    private static string? FirstDeck(string deckOf, string level)
    {
        var path = Path.Combine(deckOf, level + FirstDeckSuffix);
        return deckOf != "" && Directory.Exists(deckOf) && File.Exists(path) ? path : null;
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
