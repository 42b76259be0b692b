using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>
/// A thousand seeded battles over every shipped story level, in which a careless player posts whatever comes to hand:
/// casts on any node, upgrades and sales of anything, wave calls, every session command and any speed. Each battle must
/// end in a victory or a defeat, with the coins and lives never below none, and play the same again from the same seed.
/// </summary>
public sealed class BattleFuzzTests : EngineTest
{
    private const int Battles = 1000;

    // Half an hour of battle: a battle of a few waves that has not ended by then never will.
    private const int MaxSteps = 60 * 1800;

    // The waves of each level that a battle plays; the careless player calls them early besides.
    private const int MaxWaves = 2;

    // A restart or two a battle, so that the last attempt gets to its end.
    private const int MaxRestarts = 2;

    [Fact]
    public void Random_command_battles_on_every_shipped_level_end_and_repeat_from_their_seed()
    {
        LoadTables();
        var levels = Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!.Levels
            .Where(level => level is { Map: not null, GameScenario: not null }).ToArray();
        Assert.NotEmpty(levels);
        var outcomes = new Dictionary<int, string>();
        var (won, lost) = (0, 0);
        for (var seed = 0; seed < Battles; seed++)
        {
            var outcome = Play(levels[seed % levels.Length], seed);
            outcomes[seed] = outcome;
            (won, lost) = outcome.StartsWith("victory") ? (won + 1, lost) : (won, lost + 1);
        }
        // Some of each, or the careless player proves nothing.
        Assert.True(won > 0 && lost > 0, $"{won} won, {lost} lost");

        for (var seed = 0; seed < Battles; seed += 97)
            Assert.Equal(outcomes[seed], Play(levels[seed % levels.Length], seed));
        if (Logged.Any(line => line.Contains("not ready to start")))
            ExpectError("not ready to start");
    }

    private static void LoadTables()
    {
        if (Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath) is { } fuse)
            FuseCoefs.Init(fuse);
        var cards = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        Cards.Init(cards);
        Gems.Init(cards);
        LevelModifiersSettings.Init(Content.Load<LevelModifiersSettings>(LevelModifiersSettings.DefaultPath)!);
    }

    /// <returns>"victory" or "defeat" with the step it came at, the lives and the coins.</returns>
    private static string Play(StoryLevelSetting level, int seed)
    {
        var random = new Random(seed);
        SharedRandom.Seed(seed);
        var profile = new PlayerProfile(new PlayerProfileData { LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion, Cards = Deck() });
        Core.PlayerProfile = profile;
        profile.Init();
        profile.Start();
        var session = MetagameManager.CreateSessionProfile(new StoryLevel(new StoryLevelState { Key = level.Key }, level), canSelectDeck: false, profile.Talents);
        var scenario = session.Scenario!;
        scenario.Waves = scenario.Waves?.Take(1 + random.Next(MaxWaves)).ToArray();
        session.Scenario = scenario;
        // Few lives, so that a leak ends the battle as surely as a clean sweep does.
        session.StartLives = 1 + random.Next(3);
        session.StartCoins += random.Next(0, 300);

        var host = BattleSessionManager.Create();
        var logic = new EcsDefaultBattleSessionLogic();
        host.SetupGame(logic, session, null);
        var contexts = Contexts.sharedInstance;
        var where = $"{level.Key} seed {seed}";
        var restarts = 0;
        for (var step = 0; step < MaxSteps; step++)
        {
            if (random.Next(6) == 0)
                restarts += Post(contexts, logic, random, restarts < MaxRestarts);
            host.RunFrame(BattleTime.Step);
            Inspect(contexts, $"{where} step {step}");
            if (BattleEnd.IsOver(contexts.battleSession))
            {
                var outcome = $"{(contexts.battleSession.gameState.value == GameState.Win ? "victory" : "defeat")} step={step} {Tally(contexts)}";
                host.Exit();
                return outcome;
            }
        }
        var state = contexts.battleSession.hasGameState ? contexts.battleSession.gameState.value : GameState.None;
        var creeps = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.Alive)).Count;
        host.Exit();
        Assert.Fail($"{where}: no end after {MaxSteps} steps, in {state} with {creeps} creeps, {restarts} restarts");
        return "";
    }

    private static string Tally(Contexts contexts)
    {
        var coins = BattlePlayer.Game(contexts) is { hasCoins: true } player ? player.coins.value : 0;
        var lives = contexts.game.GetGroup(GameMatcher.PlayerBase).GetSingleEntity() is { hasHealth: true } keep ? EcsBattleSessionHelper.Lives(keep) : 0;
        return $"lives={lives} coins={coins}";
    }

    /// <returns>1 when it restarted the battle.</returns>
    private static int Post(Contexts contexts, EcsDefaultBattleSessionLogic logic, Random random, bool mayRestart)
    {
        var command = CarelessCommands.New(contexts, random);
        var roll = random.Next(12);
        switch (roll)
        {
            case < 7:
                CarelessCommands.Aim(command, contexts, random, roll);
                break;
            case < 9:
                command.isCallWaveCommand = true;
                break;
            case 9:
                var key = (CommandKey)random.Next(0, 7);
                // The careless player pauses rather less than he resumes; a Prepare starts the battle over as a restart does.
                if (key is CommandKey.StartHarder or CommandKey.Pause && random.Next(2) == 0)
                    key = CommandKey.Resume;
                if (key is CommandKey.Restart or CommandKey.Prepare && !mayRestart)
                    key = CommandKey.Resume;
                command.AddCommandKey(key);
                return key is CommandKey.Restart or CommandKey.Prepare ? 1 : 0;
            case 10:
                command.Destroy();
                contexts.battleSession.ReplaceTimeScale(random.Next(-1, 6));
                break;
            default:
                command.Destroy();
                if (!mayRestart || random.Next(4) != 0)
                    break;
                logic.RestartGame();
                return 1;
        }
        return 0;
    }

    private static void Inspect(Contexts contexts, string where)
    {
        if (BattlePlayer.Game(contexts) is { hasCoins: true } player)
            Assert.True(player.coins.value >= 0, $"{where}: coins {player.coins.value}");
        if (contexts.game.GetGroup(GameMatcher.PlayerBase).GetSingleEntity() is { hasHealth: true } keep)
            Assert.True(keep.health.value >= 0, $"{where}: lives {keep.health.value}");
    }

    // The cheapest collectable towers and every magic card, at level 1, as a new player's deck might hold them.
    private static List<CardState> Deck() =>
    [
        .. new EcsEntitiesStaticConfigs().GameEntityConfigs.Values
            .Where(config => config.Flags.Is(EntityFlags.Tower) || config.Flags.Is(EntityFlags.Magic))
            .Where(config => config.Coins > 0 && Cards.GetCardSetting(config.Key) is { Collectable: true })
            .OrderBy(config => config.Coins)
            .ThenBy(config => config.Key, StringComparer.Ordinal)
            .Take(8)
            .Select((config, slot) => new CardState { Key = config.Key, Params = new() { Level = 1, EvolvLevel = 1, SlotIndex = slot } }),
    ];
}
