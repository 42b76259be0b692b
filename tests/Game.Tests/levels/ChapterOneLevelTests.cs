/*
 * Guards the match between the chapter's lessons, which name tiles and moments by number, and the
 * map and scenario assets. Load fetches both assets of a level, and the Lessons table holds what
 * its lesson relies on. Theories over that table check tiles and wave times, while single facts
 * cover one level's special demands. Moving a tile or changing a wave delay in an asset can
 * therefore fail a test here without any code having changed.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>
/// The six levels of chapter one hold what their opening lessons point at: tiles by index, and waves by number and time.
/// </summary>
public sealed class ChapterOneLevelTests : EngineTest
{
    // Per level: the pads that the lessons build on, the tiles they cast on or lay stones on, and the moments they wait
    // for (a wave's number from 1 and seconds after it began), each of which must come while the battle still runs.
    private static readonly Dictionary<string, Lesson> Lessons = new()
    {
        ["MillRoad"] = new(Tiles: 76, Waves: 4, Pads: [11, 2, 3, 4], Road: [], Stones: [], Waits: [(2, 0), (3, 0)]),
        ["FordCrossing"] = new(32, 4, [21, 10, 9], [31], [], [(2, 7), (3, 10), (4, 5)]),
        ["StoneCircle"] = new(31, 6, [6, 28, 30, 8, 16, 24], [], [], [(2, 3), (3, 13), (5, 7), (6, 5)]),
        ["CliffPass"] = new(55, 5, [36, 8, 19], [], [], [(3, 0), (5, 22)]),
        ["RockField"] = new(26, 7, [15, 25, 22, 23, 2, 11, 18], [], [4, 1], [(4, 16), (7, 3)]),
        ["RaiderCamp"] = new(0, 3, [], [], [], [(3, 1)]),
    };

    public static TheoryData<string> Levels => [.. Lessons.Keys];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Lesson_tiles_are_where_the_lesson_points(string level)
    {
        var (map, scenario) = Load(level);
        var lesson = Lessons[level];
        // The route depends on the scenario as well as the map, and it is read only after Update.
        var manager = new EcsMapManager(map, scenario.GetScenario());
        manager.Update();
        var route = manager.GetPathNodes(TilePath.Primary, preview: false).Select(node => node.Index).ToHashSet();
        // Tiles on which the scenario places something at the start; a lesson cannot build there.
        var taken = scenario.Start.Select(entity => entity.NodeName).ToHashSet();

        // The count is a lower limit, checked first so that the tile indexes below it can be read.
        // A 0 asks for nothing.
        Assert.True(map.Tiles.Length >= lesson.Tiles, $"{level} has {map.Tiles.Length} tiles");
        foreach (var pad in lesson.Pads)
        {
            var tile = map.Tiles[pad];
            Assert.True(tile is { Type: TileType.Build, Visible: true } && !taken.Contains(tile.Name), $"{level}: tile {pad} is no free pad");
        }
        foreach (var road in lesson.Road)
            Assert.True(route.Contains(road), $"{level}: tile {road} is not on the creeps' route");
        // Stones need tiles that are path and can be built on, unlike the pads, which must be of
        // type Build.
        foreach (var stone in lesson.Stones)
            Assert.Equal(TileType.PathBuild, map.Tiles[stone].Type);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_awaited_moment_comes_before_the_last_wave(string level)
    {
        var lesson = Lessons[level];
        var waves = Load(level).Scenario.GetScenario().Waves!;
        // The first wave begins at 0 and its own delay is not counted. With delays of 20 and 30
        // for the next two, the waves begin at 0, 20 and 50, and a wait of (2, 7) falls at 27,
        // before 50.
        var starts = new float[waves.Length];
        for (var i = 1; i < waves.Length; i++)
            starts[i] = starts[i - 1] + waves[i].Delay;

        Assert.True(waves.Length >= lesson.Waves, $"{level} has {waves.Length} waves");
        // The comparison is strict and against the start of the last wave, so a wait on wave 4
        // holds only if a fifth wave follows.
        foreach (var (wave, after) in lesson.Waits)
            Assert.True(starts[wave - 1] + after < starts[^1], $"{level}: wave {wave} + {after} s is not before the last wave begins");
    }

    /// <summary>
    /// A creep whose setting has a spawner component brings out others. The raider's camp is
    /// checked for its first two waves only, since its third is led by such a boss; elsewhere all
    /// waves are checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void No_creep_opens_a_wave_of_its_own_before_the_boss(string level)
    {
        var waves = Load(level).Scenario.GetScenario().Waves!;
        var firstAllowed = level == "RaiderCamp" ? 2 : waves.Length;
        foreach (var wave in waves.Take(firstAllowed))
            Assert.DoesNotContain(wave.Items!, item => Spawners(item.EntityKey).Any());
    }

    [Fact]
    public void The_early_call_on_the_ford_is_not_too_late()
    {
        var waves = Load("FordCrossing").Scenario.GetScenario().Waves!;
        // This delay is the whole gap between the first wave and the second.
        Assert.True(waves[1].Delay >= 20, $"the second wave comes {waves[1].Delay} s after the first");
    }

    [Fact]
    public void The_mill_road_points_at_its_keep()
    {
        var map = Load("MillRoad").Map;
        // Tile names, not indexes, tie the path to the map: the last checkpoint is where the
        // creeps are heading.
        Assert.Equal(map.Tiles[74].Name, map.Pathways.Single(path => path.Name == TilePath.Primary).Checkpoints[^1]);
        Assert.True(map.Tiles.Length > 75);
    }

    [Fact]
    public void Stones_and_the_mortar_in_the_field_each_leave_the_creeps_a_way()
    {
        var (map, scenario) = Load("RockField");
        Assert.Contains("TowerBlock", scenario.EventDeck);
        var manager = new EcsMapManager(map, scenario.GetScenario());
        manager.Update();
        // The order matters, as each piece can change what may be built next: CanBuild is asked
        // with the earlier ones in place, and Update follows each placing so that the next
        // question sees it. Tiles 4 and 1 are the stones, the others are pads.
        foreach (var tower in new[] { 15, 25, 22, 23, 4, 1, 2 })
        {
            Assert.True(manager.CanBuild(tower), $"tile {tower} cannot be built on");
            manager.OccupyNode(manager[tower]);
            manager.Update();
        }
        // A way must remain from the start to the last checkpoint, and the route must go round the
        // stone on tile 4.
        Assert.True(manager.ExistsPath(manager.GetStartNode(TilePath.Primary)!, manager.GetCheckpoints(TilePath.Primary)![^1]));
        Assert.DoesNotContain(4, manager.GetPathNodes(TilePath.Primary, preview: false).Select(node => node.Index));
    }

    [Fact]
    public void The_raider_leads_the_third_wave_and_leaves_his_commander_behind()
    {
        // Index 2 is the third wave, and the raider must be its first item.
        var wave = Load("RaiderCamp").Scenario.GetScenario().Waves![2];
        Assert.Equal(EntityKey.CreepBossOrcRaider, wave.Items![0].EntityKey);
        var spawner = Assert.Single(Spawners(EntityKey.CreepBossOrcRaider));
        Assert.Equal(1, spawner.Count.GetValue());
        Assert.Equal(EntityKey.CreepBossOrcCommander, Assert.Single(spawner.WavePattern!.GetValue()!.Items).EntityKey);
    }

    [Fact]
    public void First_wins_hand_a_new_player_the_cards_of_the_next_levels_ready_for_the_deck()
    {
        var cards = Assert.IsType<CardsSettings>(Content.Load<CardsSettings>(CardsSettings.DefaultPath));
        // These static tables and the loot settings are filled before the profile is made,
        // initialised and asked for loot.
        Cards.Init(cards);
        Gems.Init(cards);
        LootSettings.Init(Assert.IsType<LootStorage>(Content.Load<LootStorage>(LootStorage.DefaultPath)));
        var story = Assert.IsType<StoryMapSetting>(Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath));
        var start = Assert.IsType<PlayerProfileSetting>(Content.Load<PlayerProfileSetting>(PlayerProfileSetting.DefaultPath));
        var profile = new PlayerProfile(start.Data);
        Core.PlayerProfile = profile;
        profile.Init();
        profile.Start();
        // The starting deck is fixed first, so that the cards found later can be put down to the
        // loot.
        Assert.Equal(["TowerFrost", "TowerSentry"], profile.Collection.GetCardsInTowerDeck().Select(card => card.Key).Order());

        foreach (var level in new[] { "Level1_1", "Level1_2", "Level1_3" })
        {
            var loot = story.Levels.Single(row => row.Key == level).FirstLoot;
            // The fixed seed makes the loot the same on each run.
            foreach (var card in profile.LootManager.GenerateLoot(1, loot, 1, new Random(3))!)
                profile.Collection.AddCard(card);
        }

        var owned = profile.Collection.GetCardsForDeck(DeckType.Towers).Concat(profile.Collection.GetCardsForDeck(DeckType.Magic));
        // The four cards must be among those owned; others may be there too.
        Assert.Superset(new HashSet<string> { "TowerAntiAir", "MagicFireball", "TowerAstral", "TowerMortar" }, owned.Select(card => card.Key).ToHashSet());
        // The test puts no card into a slot itself, so this one must reach the deck just by being
        // added.
        Assert.Contains(profile.Collection.GetCardsInTowerDeck(), card => card.Key == "TowerAstral");
    }

    /// <summary>
    /// A creep without a setting or components gives an empty sequence, so callers need no null
    /// check.
    /// </summary>
    private static IEnumerable<SpawnerComponentSetting> Spawners(EntityKey creep) =>
        SettingsStorage.GetEntitySetting(creep)?.Components?.OfType<SpawnerComponentSetting>() ?? [];

    /// <summary>
    /// IsType stops the test at once when an asset is missing or of another type, before its
    /// contents are used.
    /// </summary>
    private static (TileMap Map, GameScenarioObject Scenario) Load(string level) =>
        (Assert.IsType<TileMap>(Content.Load<TileMap>(TileMap.Folder + level)),
            Assert.IsType<GameScenarioObject>(Content.Load<GameScenarioObject>(GameScenarioObject.Folder + level)));

    /// <summary>
    /// Tiles and Waves are minimums, not exact counts, so a level may grow without a change here.
    /// </summary>
    private sealed record Lesson(int Tiles, int Waves, int[] Pads, int[] Road, int[] Stones, (int Wave, float After)[] Waits);
}
