/*
 * Plays 240 seeded battles and checks the state after each step as well as what remains at the
 * end. Play sets up a profile and a session, then steps the battle while Post throws in random
 * commands and Inspect looks at the game entities. The seed picks the level and feeds the one
 * Random behind the test's choices, so the seed and step in a failure message lead back to the
 * spot. The settings are loaded once, before the first battle, because Deck reads the card
 * settings.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>
/// Whole battles of the shipped levels, in which a careless player posts whatever commands come to hand: casts of cards and of
/// things that are no cards on nodes that may not exist, upgrades and sales of anything, wave calls, pauses, restarts and speeds.
/// </summary>
public class RandomCommandsTests : EngineTest
{
    /// <summary>
    /// Taken modulo the three levels, the seeds give each level 80 battles.
    /// </summary>
    private const int Battles = 240;
    /// <summary>
    /// Makes 720 steps. With one chance in eight per step that is about 90 posts a battle.
    /// </summary>
    private const int StepsPerBattle = 60 * 12;
    private static readonly string[] Levels = ["WindingRoad", "OpenField", "CrystalMine"];

    [Fact]
    public void Battles_of_random_commands_run_without_fault_and_leave_nothing_behind_them()
    {
        // The fuse settings may be absent and are then skipped; the card settings are required.
        if (Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath) is { } fuse)
            FuseCoefs.Init(fuse);
        var cards = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        Cards.Init(cards);
        Gems.Init(cards);
        var (built, raised, creeps) = (0, 0, 0);
        for (var seed = 0; seed < Battles; seed++)
        {
            var (towers, upgrades, seen) = Play(Levels[seed % Levels.Length], seed);
            (built, raised, creeps) = (built + towers, raised + upgrades, creeps + seen);
        }
        // The careless player still plays: towers go up, some are raised a grade, and creeps come.
        Assert.True(built > Battles && raised > 0 && creeps > Battles, $"{built} towers, {raised} upgrades, {creeps} creeps");
        // A Start posted before the battle is ready says so.
        if (Logged.Any(line => line.Contains("not ready to start")))
            ExpectError("not ready to start");
    }

    private static (int Towers, int Upgrades, int Creeps) Play(string level, int seed)
    {
        // The battle's choices share this sequence. An added, removed or reordered draw changes
        // what follows it for the same seed, starting with the coins and the difficulty below.
        var random = new Random(seed);
        var profile = new PlayerProfile(new PlayerProfileData
        {
            LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion,
            Cards = Deck(),
        });
        Core.PlayerProfile = profile;
        profile.Init();
        profile.Start();
        var host = BattleSessionManager.Create();
        var logic = new EcsDefaultBattleSessionLogic();
        host.SetupGame(logic, new BattleSessionProfile
        {
            LevelKey = level,
            Map = Content.Load<TileMap>(TileMap.Folder + level),
            Scenario = Content.Load<GameScenarioObject>(GameScenarioObject.Folder + level)!.GetScenario(),
            StartLives = 20,
            StartCoins = random.Next(0, 400),
            DifficultyLevel = random.Next(0, 4),
        }, null);
        var contexts = Contexts.sharedInstance;
        // Holds ids, so a creep that lives through many steps is counted once.
        var creeps = new HashSet<int>();
        for (var step = 0; step < StepsPerBattle; step++)
        {
            if (random.Next(8) == 0)
                Post(contexts, logic, random);
            host.RunFrame(BattleTime.Step);
            Inspect(contexts, level, seed, step, creeps);
        }
        // Counts the card-built towers still standing at the end; sold ones are missing. Both
        // figures must be read before Exit, which empties the contexts, as the assertion after it
        // demands.
        var towers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.SourceCard)).Count;
        var upgrades = contexts.battleSession.hasStatistics ? contexts.battleSession.statistics.value.GetTowersUpgrades(null) : 0;
        host.Exit();
        Assert.True(contexts.game.Count + contexts.effect.Count + contexts.input.Count == 0, $"{level} seed {seed}: entities left");
        return (towers, upgrades, creeps.Count);
    }

    private static void Post(Contexts contexts, EcsDefaultBattleSessionLogic logic, Random random)
    {
        // The command is created before the roll is known. Rolls 0 to 6 aim it, 7 makes it a wave
        // call, 8 gives it a key from 0 to 6, and 9 has no use for it.
        var command = CarelessCommands.New(contexts, random);
        var roll = random.Next(10);
        switch (roll)
        {
            case < 7:
                CarelessCommands.Aim(command, contexts, random, roll);
                break;
            case 7:
                command.isCallWaveCommand = true;
                break;
            case 8:
                command.AddCommandKey((CommandKey)random.Next(0, 7));
                break;
            default:
                // The unused command is destroyed so that no blank one enters the pass; the time
                // scale is set directly instead, from -1 to 5, so zero and negative speeds occur
                // too.
                command.Destroy();
                contexts.battleSession.ReplaceTimeScale(random.Next(-1, 6));
                break;
        }
        // Drawn once per post. At about 90 posts a battle, 240 battles give roughly 108 restarts.
        if (random.Next(200) == 0)
            logic.RestartGame();
    }

    private static void Inspect(Contexts contexts, string level, int seed, int step, HashSet<int> creeps)
    {
        foreach (var entity in contexts.game.GetGroup(GameMatcher.Id))
        {
            if (entity.isCreep && entity.isAlive)
                creeps.Add(entity.id.value);
            var where = $"{level} seed {seed} step {step}: {entity}";
            if (entity.hasHealth)
                Assert.False(float.IsNaN(entity.health.value), where);
            // The sum is finite only if the three coordinates are: a NaN carries through, and
            // infinities give an infinity or, with opposite signs, NaN.
            if (entity.hasPosition)
                Assert.True(float.IsFinite(entity.position.value.X + entity.position.value.Y + entity.position.value.Z), where);
            if (entity.hasCoins && entity.hasPlayer)
                Assert.True(entity.coins.value >= 0, where);
        }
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
