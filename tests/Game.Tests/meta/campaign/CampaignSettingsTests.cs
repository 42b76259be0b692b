/*
 * Pins down how the campaign's tables are read: story chapters and levels, grinds, hard modes,
 * guest limits and boss figures. Most tests parse a small table and inspect the settings object,
 * or install it with Init and ask the static getters. The base class supplies shared tables such
 * as StoryLevelsCsv, whose first line is reused as a header so that hand-written rows line up with
 * the columns. The last test installs the shipped content instead.
 */
using RirazOvuviru.Client;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta.Campaign;

public sealed class CampaignSettingsTests : CampaignTest
{
    /// <summary>
    /// A row with a blank Key belongs to the chapter above it. C1 therefore has its own step of 10
    /// and the following one of 15, while the Orphan row comes before any chapter and is dropped.
    /// The empty coefficient of R1 is read as 1.
    /// </summary>
    [Fact]
    public void A_chapter_gathers_the_step_rewards_of_the_rows_below_it()
    {
        LoadStoryMap(chapters: """
            Key,SceneName,MaxStars,StepStars,StepReward,StepRewardCoef
            ,,,4,Orphan,1
            C1,Scene1,30,10,R1,
            ,,,15,R2,1.5
            C2,Scene2,9,,,
            """);

        var c1 = StoryMapSetting.GetChapterSetting("C1")!;
        Assert.Equal(("Scene1", 30), (c1.SceneName, c1.MaxStars));
        Assert.Equal([(10, "R1", 1f), (15, "R2", 1.5f)], c1.StepRewards.Select(step => (step.MaxProgress, step.RewardKey, step.RewardCoef)));
        Assert.Empty(StoryMapSetting.GetChapterSetting("C2")!.StepRewards);
        Assert.Equal(["C1", "C2"], StoryMapSetting.ChaptersKeys);
        // The first chapter has no predecessor and the last no successor; both give null, as does
        // a key that is not in the table.
        Assert.Equal((null, "C2", "C1", null), (StoryMapSetting.GetPrevChapter("C1"), StoryMapSetting.GetNextChapter("C1"),
            StoryMapSetting.GetPrevChapter("C2"), StoryMapSetting.GetNextChapter("C2")));
        Assert.Null(StoryMapSetting.GetNextChapter("Nowhere"));
    }

    /// <summary>
    /// The cell is split at the plus sign: L12+1 gives the key L12 and the value 1. Without a plus
    /// the value is 0, and an empty cell gives a null key.
    /// </summary>
    [Theory]
    [InlineData("L12+1", "L12", 1)]
    [InlineData("L12", "L12", 0)]
    [InlineData("", null, 0)]
    public void The_next_level_cell_names_a_level_and_the_difficulty_it_adds(string cell, string? key, int value)
    {
        var map = new StoryMapSetting();
        // The tested text lands in the fifth column of a row that is otherwise valid, so nothing
        // else in it can affect the result.
        Assert.True(map.LoadLevelsFromCsv(StoryLevelsCsv.Split('\n')[0] + $"\nL1,C1,P1,False,{cell},,StoryNormal,20,300,1,,,,,,,,0"));

        Assert.Equal(new KeyInt(key, value), map.Levels[0].NextLevel);
    }

    [Fact]
    public void An_opening_delay_in_hours_becomes_ticks_rounded_to_the_millisecond()
    {
        // There are 10,000,000 ticks in a second, so this is 1,800 seconds, or half an hour.
        Assert.Equal(18_000_000_000, StoryMapSetting.GetLevelSetting("L2")!.DelayTicks);
        // The extra 0.0000001 hour is 0.36 milliseconds, which rounds down to nothing and leaves
        // exactly one hour.
        Assert.Equal(TimeSpan.FromHours(1).Ticks, StoryMapSetting.HoursToTicks(1.0000001));
    }

    [Fact]
    public void A_levels_map_and_scenario_are_read_once_when_first_asked_for_and_one_set_by_hand_stands()
    {
        // The registered loaders write to this list when they run, which makes both the moment and
        // the number of reads visible.
        var reads = new List<string>();
        Content.Register(TileMap.Folder + "LazyProbe", () => { reads.Add("map"); return new TileMap(); });
        Content.Register(GameScenarioObject.Folder + "LazyProbe", () => { reads.Add("scenario"); return new GameScenarioObject(); });
        var header = StoryLevelsCsv.Split('\n')[0];
        var map = new StoryMapSetting();
        Assert.True(map.LoadLevelsFromCsv(header + "\nL1,C1,P1,False,,,StoryNormal,20,300,1,LazyProbe,LazyProbe,,,,,,0\nL2,C1,P2,False,,,StoryNormal,20,300,1,,,,,,,,0"));
        // Parsing stores the names without loading the content, so a large table does not pull in
        // its maps and scenarios.
        Assert.Empty(reads);

        var level = map.Levels[0];
        Assert.Same(level.Map, level.Map);
        Assert.NotNull(level.GameScenario);
        Assert.Same(level.GameScenario, level.GameScenario);
        // One entry for each, although both properties were read more than once: the first access
        // loads and later ones reuse the result.
        Assert.Equal(["map", "scenario"], reads);
        Assert.Same(Content.Load<TileMap>(TileMap.Folder + "LazyProbe"), level.Map);
        // The row for L2 leaves both names empty, which yields null.
        Assert.Equal((null, null), (map.Levels[1].Map, map.Levels[1].GameScenario));

        var own = new TileMap();
        var other = new StoryLevelSetting();
        // ReadLater sets a path to load from on demand; a map assigned afterwards takes precedence
        // over it.
        other.ReadLater(TileMap.Folder + "LazyProbe", null);
        other.Map = own;
        Assert.Same(own, other.Map);
    }

    [Fact]
    public void A_map_or_scenario_name_that_leaves_the_content_folder_finds_nothing()
    {
        var header = StoryLevelsCsv.Split('\n')[0];
        var map = new StoryMapSetting();
        // Both names climb out of their folder with "..", and they must give null instead of
        // following the path.
        Assert.True(map.LoadLevelsFromCsv(header + "\nL1,C1,P1,False,,,StoryNormal,20,300,1,../../Maps/WindingRoad,../GameScenarios/WindingRoad,,,,,,0"));

        Assert.Null(map.Levels[0].Map);
        Assert.Null(map.Levels[0].GameScenario);
        // This looks up the level in the installed table, not the local one, and shows that an
        // ordinary name does find its map.
        Assert.NotNull(StoryMapSetting.GetLevelSetting("L1")!.Map);
    }

    [Fact]
    public void A_test_level_is_listed_apart_and_a_level_of_its_key_takes_its_place()
    {
        // The test level deliberately has the same key as a level in the CSV. After Init, lookup
        // by key returns the CSV level with chapter C1, and the test level is reached through
        // TestChapterKey.
        var map = new StoryMapSetting { TestLevels = [new StoryLevelSetting { Key = "L1", ChapterKey = "Anything" }] };
        Assert.True(map.LoadLevelsFromCsv(StoryLevelsCsv));
        StoryMapSetting.Init(map);

        Assert.Equal("C1", StoryMapSetting.GetLevelSetting("L1")!.ChapterKey);
        Assert.Equal(["L1"], StoryMapSetting.GetLevelsForChapter(StoryMapSetting.TestChapterKey)!.Select(level => level.Key));
        Assert.DoesNotContain("Anything", StoryMapSetting.LevelsKeys);
    }

    /// <summary>
    /// The widths fall short of what the parsers need: chapters get 5 columns where the table in
    /// the first test has 6, and wave patterns get 11 where theirs has 12. A table that gains or
    /// loses a column needs its number here revised.
    /// </summary>
    [Theory]
    [InlineData("story chapters", 5)]
    [InlineData("story levels", 17)]
    [InlineData("wave patterns", 11)]
    [InlineData("grind maps", 15)]
    [InlineData("grind categories", 24)]
    [InlineData("grind quota", 2)]
    [InlineData("guests", 1)]
    [InlineData("boss figures", 3)]
    public void A_header_too_narrow_is_refused_and_the_table_keeps_its_rows(string table, int width)
    {
        var header = string.Join(',', Enumerable.Range(0, width).Select(i => "C" + i));
        var (map, grinds, guest, ui) = (new StoryMapSetting(), new GrindsSetting(), new GuestSetting { MaxStoryKey = "Kept" }, new MapLevelUIStorage());
        // The parsers all take a string and return a bool, so one test can serve them. The default
        // arm stands for the boss figures, so a new table name needs an arm of its own or it would
        // run that parser.
        Func<string, bool> parse = table switch
        {
            "story chapters" => map.LoadChaptersFromCsv,
            "story levels" => map.LoadLevelsFromCsv,
            "wave patterns" => grinds.LoadWavePatternsFromCsv,
            "grind maps" => grinds.LoadGrindLevelsFromCsv,
            "grind categories" => grinds.LoadGrindsFromCsv,
            "grind quota" => grinds.LoadProfileLevelGrindParamsFromCsv,
            "guests" => guest.LoadFromCsv,
            _ => ui.LoadDataFromCsv,
        };

        Assert.False(parse(header + "\nX,Y,Z"));
        ExpectError("Wrong format!!! columns count = " + width);
        // Checked for each table, though it tells something only in the guests case, where the
        // refused parse could have overwritten the value.
        Assert.Equal("Kept", guest.MaxStoryKey);
    }

    /// <summary>
    /// Spiders has no group or type and takes B and Boss from the row above. Goblins has no row to
    /// inherit from and gets an empty group and Minor. The missing pattern and the one with a path
    /// outside the folder are dropped, leaving three of five rows.
    /// </summary>
    [Fact]
    public void Wave_patterns_take_the_group_of_the_row_above_and_a_missing_file_is_left_out()
    {
        var grinds = new GrindsSetting();
        Assert.True(grinds.LoadWavePatternsFromCsv("""
            Group,Type,Pattern,AddWaveDelay,MinWaveIndex,MaxWaveIndex,MinCount,CountStep,MaxCount,MaxLengthCoef,MinLengthCoef,AvailableAfter
            ,,Goblins,,,,,,,,,
            B,Boss,BossOrcRaider,,,,,,,,,
            ,,Spiders,,,,,,,,,
            ,,NoSuchPattern,,,,,,,,,
            ,,../Waves/Orcs,,,,,,,,,
            """));
        GrindsSetting.Init(grinds);

        Assert.Equal([("", WaveType.Minor), ("B", WaveType.Boss), ("B", WaveType.Boss)],
            grinds.PatternSettings.Select(pattern => (pattern.Group, pattern.Type)));
        Assert.Contains("Can't find wave pattern: Waves/NoSuchPattern", Logged);
        // Goblins leaves its number cells blank, so these are the defaults: waves 1 to 15 and a
        // maximum count of 1.
        Assert.Equal((1, 15, 1), (grinds.PatternSettings[0].MinWaveIndex, grinds.PatternSettings[0].MaxWaveIndex, grinds.PatternSettings[0].MaxCount));
        // A group that does not exist is answered with Minor, not with an error.
        Assert.Equal(WaveType.Minor, GrindsSetting.GetGroupWaveType("Nobody"));
        Assert.Equal(WaveType.Boss, GrindsSetting.GetWavePatternType("Spiders"));
    }

    [Fact]
    public void An_empty_coefficient_cell_of_a_category_is_a_factor_of_nothing()
    {
        var header = CategoriesCsv.Split('\n')[0];
        // Apart from the type and two lists, the row is blank, so what the test reads are the
        // defaults: 1 for MajorDiversity, -1 for ActivityDuration and the default KeyFloat for
        // both coefficients. The lists show that spaces are trimmed and blank items skipped.
        LoadGrinds(categories: header + "\nGrindNormal,,,,,,,,,,,,,,,,\"A, B\",,,,,,,\"x,,y\",");

        var category = GrindsSetting.GetGrindSetting(MapLevelType.GrindNormal)!;
        Assert.Equal((default(KeyFloat), default(KeyFloat)), (category.DifficultyCoef, category.WavesCountCoef));
        Assert.Equal((1f, -1f), (category.MajorDiversity, category.ActivityDuration));
        Assert.Equal(["A", "B"], category.MandatoryWaveGroups!);
        Assert.Equal(["x", "y"], category.CustomDifficultyCoefs);
        Assert.Equal(new KeyFloat("Luck", 2), ParseHelper.ToKeyFloat("Luck*2", '*', 1));
    }

    /// <summary>
    /// A row may hold more mode cells than the header names. Level 0 answers with the bonus of 150
    /// and not the 9 of the record that has no LevelIndex, and neither the record at -1 nor the
    /// text that is not JSON can be looked up. The second GrindHard row is reported as an error and
    /// ignored.
    /// </summary>
    [Fact]
    public void Hard_modes_keep_records_from_level_0_and_the_first_record_of_a_type_and_skip_a_record_without_modes()
    {
        var grinds = new GrindsSetting();
        Assert.True(grinds.LoadHardModeSettingFromCsv("""
            Type,Condition,Modes
            GrindHard,Open,"{""LevelIndex"":0,""HpBonus"":150}","{""LevelIndex"":-1}","{""HpBonus"":9}","{""LevelIndex"":1,""RewardKey"":""R""}",not json
            GrindHard,Again,"{""LevelIndex"":0}"
            GrindBuff
            GrindMedium,,"{""LevelIndex"":0}"
            """));
        GrindsSetting.Init(grinds);

        ExpectError("there are more than one hard mode settings for key: GrindHard");
        Assert.Equal(150, GrindsSetting.GetHardMode(MapLevelType.GrindHard, 0)!.HpBonus);
        Assert.Equal("R", GrindsSetting.GetHardMode(MapLevelType.GrindHard, 1)!.RewardKey);
        Assert.Null(GrindsSetting.GetHardMode(MapLevelType.GrindHard, 2));
        Assert.Null(GrindsSetting.GetHardMode(MapLevelType.GrindHard, -1));
        Assert.Equal([("Open", MapLevelType.GrindHard), ("", MapLevelType.GrindMedium)],
            grinds.HardModeSettings.Select(modes => (modes.OpenConditionKey, modes.MapLevelType)));
        Assert.Contains(Logged, text => text.StartsWith("Skipped the row at line 4", StringComparison.Ordinal));
    }

    /// <summary>
    /// Level 7 lies between the rows for 5 and 10 and gets row 5; level 30 is past the end and
    /// stays at row 10. Level 0 is below the first row and still gets row 1, so there is a result
    /// at both ends.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    [InlineData(7, 5)]
    [InlineData(10, 10)]
    [InlineData(30, 10)]
    public void A_player_level_gets_the_quota_of_the_highest_row_not_above_it(int playerLevel, int rowLevel)
    {
        LoadGrinds(quota: """
            PlayerLevel,LevelType,Amount
            ,GrindHard,9
            1,GrindNormal,1
            5,GrindNormal,2
            ,GrindHard,1
            10,GrindNormal,3
            """);

        var row = GrindsSetting.GetPlayerLevelGrindParams(playerLevel);
        Assert.Equal(rowLevel, row.PlayerLevel);
        // The amount of 9 stands in a row before any player level, so it has no owner and must not
        // turn up in a result.
        Assert.DoesNotContain(row.GrindTypeAmounts, amount => amount.Amount == 9);
    }

    /// <summary>
    /// Weight can be changed on the settings objects while they are in use, so installing the same
    /// object again has to reset it. The grind types of a map must still be there after the second
    /// Init.
    /// </summary>
    [Fact]
    public void A_refresh_of_the_grind_tables_sets_every_map_weight_back_to_1()
    {
        var grinds = LoadGrinds();
        GrindsSetting.GetLevelSetting("GRoad")!.Weight = 1 / 27f;

        GrindsSetting.Init(grinds);

        Assert.All(GrindsSetting.GetGrindLevels(), level => Assert.Equal(1, level.Weight));
        Assert.Equal([MapLevelType.GrindNormal, MapLevelType.GrindHard, MapLevelType.EndlessTower], GrindsSetting.GetLevelSetting("GRoad")!.GrindTypes!);
    }

    /// <summary>
    /// Of the two L1 rows the first wins on lookup. Its empty BossLevel becomes 1 and the Scale
    /// missing from its JSON becomes 1, while an empty BossView cell, as for L2, gives null.
    /// </summary>
    [Fact]
    public void A_boss_figure_row_defaults_its_scale_and_a_level_uses_its_first_row()
    {
        var storage = new MapLevelUIStorage();
        Assert.True(storage.LoadDataFromCsv("""
            LevelKey,BossKey,BossLevel,BossView
            L1,CreepGoblin,,"{""PrefabKey"":""Bosses/Orc"",""Offset"":{""x"":1,""y"":2,""z"":3}}"
            L1,Other,4,
            ,Skipped,1,
            L2,CreepGoblin,2,
            """));
        MapLevelUISetting.Init(storage);

        var first = MapLevelUISetting.GetLevelData("L1")!;
        Assert.Equal(("CreepGoblin", 1, 1f, new System.Numerics.Vector3(1, 2, 3)), (first.BossKey, first.BossLevel, first.BossView!.Scale, first.BossView.Offset));
        Assert.Null(MapLevelUISetting.GetLevelData("L2")!.BossView);
        // Three of the four rows remain: the second L1 row is still listed, and the one without a
        // LevelKey is dropped.
        Assert.Equal(3, MapLevelUISetting.GetSlotSettings().Count);
    }

    /// <summary>
    /// Both conditions must hold for the limit to apply: the player is a guest and the level is the
    /// one named by MaxStoryKey.
    /// </summary>
    [Fact]
    public void Only_a_guest_is_kept_from_the_level_that_the_guest_setting_names()
    {
        var guest = new GuestSetting();
        Assert.True(guest.LoadFromCsv("Name,Value\nMaxStoryKey,L3\n"));

        Assert.True(guest.IsLimited(UserGrade.Guest, "L3"));
        Assert.False(guest.IsLimited(UserGrade.RegisteredUser, "L3"));
        Assert.False(guest.IsLimited(UserGrade.Guest, "L2"));
    }

    [Fact]
    public void An_empty_guest_address_keeps_the_shipped_level()
    {
        var guest = new GuestSetting { MaxStoryKey = "L3" };

        // Runs the loading routine with no address set; it must log that and finish, leaving the
        // value set beforehand in place.
        Run(guest.Loading());

        Assert.Contains("GuestSetting url is empty", Logged);
        Assert.Equal("L3", guest.MaxStoryKey);
    }

    [Theory]
    [InlineData(MapLevelType.StoryEndless, true)]
    [InlineData(MapLevelType.StoryHard, true)]
    [InlineData(MapLevelType.EndlessTower, false)]
    [InlineData(MapLevelType.None, false)]
    public void Story_kinds_are_told_from_the_others(MapLevelType type, bool story) => Assert.Equal(story, MapLevelTypeHelper.IsStory(type));

    /// <summary>
    /// Guards the shipped content itself, so a change to chapter one, the quota for player level 1
    /// or the first GrindMedium hard mode has to be matched here. The level keys are compared in
    /// order.
    /// </summary>
    [Fact]
    public void The_shipped_campaign_opens_chapter_one_with_six_levels()
    {
        StoryMapSetting.Init(Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!);
        GrindsSetting.Init(Content.Load<GrindsSetting>(GrindsSetting.DefaultPath)!);

        Assert.Equal(["Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6"],
            StoryMapSetting.GetLevelsForChapter("Chapter1")!.Select(level => level.Key));
        // A level without a scenario object also fails, because the null-conditional call then
        // gives null.
        Assert.All(StoryMapSetting.GetLevelsForChapter("Chapter1")!, level => Assert.NotNull(level.GameScenario?.GetScenario()));
        Assert.NotEmpty(GrindsSetting.GetPlayerLevelGrindParams(1).GrindTypeAmounts);
        Assert.Equal(150, GrindsSetting.GetHardMode(MapLevelType.GrindMedium, 0)!.HpBonus);
    }
}
