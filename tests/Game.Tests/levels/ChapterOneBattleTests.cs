/*
 * Plays whole battles without a screen: Start fills the static settings, builds a profile and sets
 * up a session, and Play runs frames until the battle is over or a step limit is met. A Builder
 * acts from the BeforeStep event, issuing the same kind of input command entities for the battle
 * to carry out. Start replaces static state such as Core.PlayerProfile and the card tables, so the
 * contexts are read only after it returns. The tests then compare the final game state, the bosses
 * seen or the health of the base.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Engine;
using RirazOvuviru.Entities;
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru.Tests;

/// <summary>
/// Each level of chapter one played to its end by a player who holds the cards that the earlier first wins gave and
/// the level's own start coins, and who builds them in turn on the pads that see the most road.
/// </summary>
public sealed class ChapterOneBattleTests : EngineTest
{
    private const int StepsPerDecision = 60;
    /// <summary>
    /// Ends a battle that neither side finishes; the test then fails on the game state instead of
    /// hanging.
    /// </summary>
    private const int MaxSteps = 60 * 60 * 40;
    /// <summary>
    /// Distance from a pad to a road tile, in world units, up to which the tile counts as seen.
    /// </summary>
    private const float PadReach = 6;

    // The towers in the order that the player builds them; the first two levels' decks are a new player's.
    private static readonly Dictionary<string, EntityKey[]> Builds = new()
    {
        ["Level1_1"] = [TowerSentry, TowerSentry, TowerFrost],
        ["Level1_2"] = [TowerSentry, TowerAntiAir, TowerSentry, TowerFrost],
        ["Level1_3"] = [TowerAstral, TowerSentry, TowerAstral, TowerFrost],
        ["Level1_4"] = [TowerMortar, TowerSentry, TowerAstral, TowerFrost],
        ["Level1_5"] = [TowerAstral, TowerMortar, TowerSentry, TowerFrost],
        ["Level1_6"] = [TowerAstral, TowerMortar, TowerSentry, TowerFrost],
    };

    /// <summary>
    /// Taken from the build lists, so a level added there joins both the winning and the losing
    /// theory.
    /// </summary>
    public static TheoryData<string> Levels => [.. Builds.Keys];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_player_with_the_cards_of_the_chapter_so_far_wins(string level)
    {
        var (state, summary) = Play(level, idle: false);
        Assert.True(state == GameState.Win, summary);
    }

    [Fact]
    public void In_the_raiders_camp_the_chief_falls_and_his_commander_takes_the_field_after_him()
    {
        var seen = new List<EntityKey>();
        var (state, summary) = Play("Level1_6", idle: false, contexts =>
        {
            // Looked at before every step, not just at decisions, so that a boss who lives briefly
            // is not missed.
            foreach (var boss in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.EntityKey)))
            {
                // The "or" belongs to the pattern, so the check for a repeat covers both bosses.
                // The list thus holds each boss once, in order of first sight, and the final
                // comparison checks the order too.
                if (boss.entityKey.value is CreepBossOrcRaider or CreepBossOrcCommander && !seen.Contains(boss.entityKey.value))
                    seen.Add(boss.entityKey.value);
            }
        });

        Assert.True(state == GameState.Win, summary);
        Assert.Equal([CreepBossOrcRaider, CreepBossOrcCommander], seen);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_player_who_builds_one_tower_and_waits_loses(string level)
    {
        var (state, summary) = Play(level, idle: true);
        Assert.True(state == GameState.Lose, summary);
    }

    /// <summary>
    /// The pad list holds three entries, so building stops after the third sentry however many
    /// coins come in. The builder acts on each step here, so a tower goes up as soon as it can be
    /// paid for.
    /// </summary>
    [Fact]
    public void On_the_mill_road_a_creep_of_the_third_wave_gets_past_the_lessons_three_sentries()
    {
        var (logic, host) = Start("Level1_1", [TowerSentry], startCoins: 45);
        var contexts = Contexts.sharedInstance;
        var player = new Builder(contexts, [TowerSentry], pads: [11, 2, 3]);
        var waves = contexts.battleSession.GetGroup(BattleSessionMatcher.Wave);
        float? healthAtThirdWave = null;
        logic.BeforeStep += step =>
        {
            player.Act();
            // Noted once, when the third wave is there, so that lives lost earlier do not count.
            if (healthAtThirdWave is null && waves.Count >= 3)
                healthAtThirdWave = Base(contexts);
        };
        // Until the third wave the noted health is null, and a comparison with null is false, so
        // the negated test keeps the loop going. Turning it into >= would end the loop at once.
        while (logic.Steps < MaxSteps && !BattleEnd.IsOver(contexts.battleSession) && !(Base(contexts) < healthAtThirdWave))
            host.RunFrame(BattleTime.Step);

        Assert.Equal(3, player.Built);
        Assert.True(Base(contexts) < healthAtThirdWave, $"the base kept {Base(contexts)} of {healthAtThirdWave} after the third wave");
        // The creep must get through while the battle still runs, not by way of a defeat.
        Assert.False(BattleEnd.IsOver(contexts.battleSession));
    }

    /// <summary>
    /// Null when there is no base, which makes the comparisons above false.
    /// </summary>
    private static float? Base(Contexts contexts) => contexts.game.GetGroup(GameMatcher.PlayerBase).GetSingleEntity()?.health.value;

    private static (GameState State, string Summary) Play(string level, bool idle, Action<Contexts>? watch = null)
    {
        var (logic, host) = Start(level, Builds[level]);
        var contexts = Contexts.sharedInstance;
        // The idle player gets the first tower of the list and builds it once.
        var player = new Builder(contexts, idle ? Builds[level][..1] : Builds[level], once: idle);
        logic.BeforeStep += step =>
        {
            if (step % StepsPerDecision == 0)
                player.Act();
            watch?.Invoke(contexts);
        };
        while (logic.Steps < MaxSteps && !BattleEnd.IsOver(contexts.battleSession))
            host.RunFrame(BattleTime.Step);
        var session = contexts.battleSession;
        // The statistics may not exist, in which case the summary reports no kills.
        var kills = session.hasStatistics ? session.statistics.value.GetCreepsDeaths(null) : 0;
        return (session.gameState.value, $"{level} ended in {session.gameState.value} with {player.Built} towers, {kills} kills and {Base(contexts)} lives");
    }

    /// <summary>Sets the level's battle up as the story map does, for a player whose deck holds the given towers.</summary>
    private static (EcsDefaultBattleSessionLogic Logic, BattleSessionManager Host) Start(string level, EntityKey[] towers, int? startCoins = null)
    {
        // A missing or doubled level key fails here, before any battle state is made.
        var setting = Assert.Single(Assert.IsType<StoryMapSetting>(Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)).Levels, row => row.Key == level);
        FuseCoefs.Init(Assert.IsType<FuseCoefsSetting>(Content.Load<FuseCoefsSetting>(FuseCoefsSetting.DefaultPath)));
        var cards = Assert.IsType<CardsSettings>(Content.Load<CardsSettings>(CardsSettings.DefaultPath));
        Cards.Init(cards);
        Gems.Init(cards);
        // Build lists repeat towers but a deck holds one card of a kind, so slots count distinct
        // keys: Level1_2 gives the sentry slot 0, the sky tower 1 and the frost tower 2.
        var deck = towers.Distinct().Select((key, slot) => new CardState
        {
            Key = key.ToString(),
            Params = new() { Level = 1, EvolvLevel = 1, SlotIndex = slot },
        });
        var profile = new PlayerProfile(new PlayerProfileData { LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion, Cards = [.. deck] });
        // The profile is made global before Init and Start, and both run before the session is set
        // up.
        Core.PlayerProfile = profile;
        profile.Init();
        profile.Start();

        var host = BattleSessionManager.Create();
        var logic = new EcsDefaultBattleSessionLogic();
        var scenario = Assert.IsType<GameScenarioObject>(setting.GameScenario);
        host.SetupGame(logic, new BattleSessionProfile
        {
            LevelKey = level,
            Map = setting.Map,
            Scenario = scenario.GetScenario(),
            StartLives = setting.StartLives,
            StartCoins = startCoins ?? setting.StartCoins,
            DifficultyLevel = setting.DifficultyLevel,
        }, scenario);

        return (logic, host);
    }

    /// <summary>
    /// Casts the next tower of its list when it can pay for it: on the next of its pads when it was given pads, else on the
    /// free pad that sees the most of the road.
    /// </summary>
    private sealed class Builder(Contexts contexts, EntityKey[] order, bool once = false, int[]? pads = null)
    {
        /// <summary>
        /// Ranked at the first use and then kept; whether a pad is still free is asked anew at each
        /// decision.
        /// </summary>
        private Node[]? _pads;

        /// <summary>
        /// Counts commands issued, not towers confirmed on the map. It also picks the next tower
        /// and the next given pad.
        /// </summary>
        public int Built { get; private set; }

        public void Act()
        {
            // Does nothing once the single tower is placed, or while the battle lacks a user with
            // coins or a local player.
            if (once && Built > 0 || BattleEnd.User(contexts) is not { hasCoins: true } user || contexts.input.GetPlayer(1) is not { } local)
                return;
            // The list starts over at its end: with three entries, the fourth build takes entry 0
            // again.
            var key = order[Built % order.Length];
            var card = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Card, GameMatcher.Tower, GameMatcher.Price))
                .FirstOrDefault(card => card.isActive && card.hasEntityKey && card.entityKey.value == key);
            var map = contexts.game.mapManager.value;
            // Given pads are used in order without a check that they are free, and null after the
            // last one stops the building.
            var pad = pads is null ? Pads(map).FirstOrDefault(pad => map.CanBuild(pad.Index)) : Built < pads.Length ? map[pads[Built]] : null;
            // A tower that is too dear is waited for, not passed over for a cheaper one, so the
            // order of the list holds.
            if (card is null || card.price.value > user.coins.value || pad is null)
                return;

            var command = contexts.input.CreateEntity();
            command.isCreateCommand = true;
            command.isClientSide = true;
            command.AddMapNode(pad.Index);
            command.AddSelectedCard(card.id.value);
            command.AddController(local.id.value);
            Built++;
        }

        private Node[] Pads(MapManager map) => _pads ??= Rank(map);

        private static Node[] Rank(MapManager map)
        {
            // Tiles shared by several paths count once.
            var road = map.ScenarioPathNames.SelectMany(path => map.GetPathNodes(path, preview: false)).Distinct().ToList();
            // A pad with road tiles at distances 2, 5, 6 and 7 scores 3. Ties go to the lower
            // index, so that runs build alike. The flags must equal Buildable exactly; a node with
            // any further flag is left out.
            return
            [
                .. map.Nodes.Where(node => node.Flags == NodeFlags.Buildable)
                    .OrderByDescending(pad => road.Count(tile => Vector3.Distance(tile.Position, pad.Position) <= PadReach))
                    .ThenBy(pad => pad.Index),
            ];
        }
    }
}
