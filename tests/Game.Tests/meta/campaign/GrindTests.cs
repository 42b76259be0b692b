/*
 * Tests the life of grinds: how saved ones are loaded, how new ones are generated, and how they
 * are won, lost, recharged and renewed at noon. A test usually sets its tables, makes a player,
 * takes a grind from the offer and drives it through profile.Map, with Frame supplying the passing
 * of time. The first frame of a new player renews the whole offer, so tests that hold on to a
 * grind across frames run a zero frame first. A win puts a new grind under the old key, whereas a
 * renewal brings new keys.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta.Campaign;

public sealed class GrindTests : CampaignTest
{
    /// <summary>
    /// One recorded win of L1 satisfies the AvailableAfter of GrindHard, so the offer holds the
    /// hard grind too.
    /// </summary>
    private static PlayerProfile PlayerAfterL1(Action<PlayerProfileData>? fill = null) => NewPlayer(data =>
    {
        data.Levels![0].WinsCount = 1;
        fill?.Invoke(data);
    });

    private static GrindLevelState SavedGrind(int id, MapLevelType type = MapLevelType.GrindNormal) =>
        new() { Id = id, Type = type, SettingKey = "GRoad" };

    /// <summary>
    /// Single throws when the offer has none or two of the type, so this suits the types with a
    /// quota of one.
    /// </summary>
    private static GrindLevel Only(PlayerProfile profile, MapLevelType type) => profile.Map.GetCurrentGrinds().Single(grind => grind.Type == type);

    [Fact]
    public void The_load_keeps_saved_grinds_within_the_quota_and_tops_the_offer_up()
    {
        var profile = PlayerAfterL1(data => data.Grinds = [SavedGrind(7)]);

        var grinds = profile.Map.GetCurrentGrinds();
        // The quota allows two normal grinds and one hard: the saved 7 fills one place, and the
        // load makes one more normal and the hard one.
        Assert.Equal(3, grinds.Count);
        Assert.Contains(grinds, grind => grind.Key == "7");
        Assert.Equal(2, grinds.Count(grind => grind.Type == MapLevelType.GrindNormal));
        Assert.Equal(3, profile.Data.Grinds!.Count);
        Assert.All(grinds, grind => Assert.True(grind.Accessible));
    }

    [Fact]
    public void Saved_grinds_beyond_the_quota_or_without_a_map_or_before_their_unlock_are_dropped()
    {
        // The raw string has no line break at its end, so the added row must bring its own.
        LoadGrinds(levels: GrindLevelsCsv + "\nGOut,GrindNormal,../../Maps/WindingRoad,,Standart,1,,0,0,6,20,300,,,,");
        var profile = NewPlayer(data => data.Grinds =
        [
            new() { Id = 6, Type = MapLevelType.GrindNormal, SettingKey = "GOut" }, SavedGrind(1), SavedGrind(2), SavedGrind(3),
            SavedGrind(4, MapLevelType.GrindHard), new() { Id = 5, Type = MapLevelType.GrindNormal, SettingKey = "Gone" },
        ]);

        // Of six saved grinds, 1 and 2 fill the normal quota and 3 is one too many. Grind 4 is
        // hard and L1 is not yet won, 5 names a map row that does not exist, and 6 has no map
        // file. Though 6 comes first in the list, it takes no place in the quota.
        Assert.Equal(["1", "2"], profile.Map.GetCurrentGrinds().Select(grind => grind.Key));
        Assert.Equal([1, 2], profile.Data.Grinds!.Select(grind => grind.Id));
        Assert.Equal(4, Logged.Count(line => line == "Remove Grind"));
        Assert.Contains("The grind map GOut has no map file", Logged);
    }

    [Fact]
    public void Grind_ids_start_again_from_2_after_the_highest_and_skip_those_in_use()
    {
        // Two saved grinds fill the normal quota, so the load itself uses up no id. The next one
        // goes back to 2 after 1,000,001, finds 2 taken and becomes 3.
        var profile = NewPlayer(data => data.Grinds = [SavedGrind(1_000_001), SavedGrind(2)]);

        Assert.Equal(["1000001", "2"], profile.Map.GetCurrentGrinds().Select(grind => grind.Key));
        var next = profile.Map.GenerateGrindLevel(MapLevelType.GrindNormal, 1, "C1", null, null)!;
        Assert.Equal(3, next.Id);
    }

    [Fact]
    public void A_won_grind_pays_once_and_a_fresh_grind_takes_its_key()
    {
        var profile = NewPlayer();
        var grind = profile.Map.GetCurrentGrinds().First();
        // Key and version are read before the win, because the win completes this grind and hands
        // its key to another object.
        var (key, version) = (grind.Key, profile.Map.GrindsVersion);
        Assert.True(profile.Map.StartGame(Session(grind), restart: false));

        var reward = profile.Map.WinLevel(Result(key));

        Assert.Equal("SoftCurrency:10", Describe(reward.Loot));
        Assert.Equal(10, Coins(profile));
        Assert.True(grind.Completed);
        var fresh = profile.Map.GetGrind(key)!;
        Assert.NotSame(grind, fresh);
        Assert.False(fresh.Completed);
        // The saved data must follow the swap: the old state is gone, and exactly one state
        // carries the id.
        Assert.DoesNotContain(grind.State, profile.Data.Grinds!);
        Assert.Single(profile.Data.Grinds!, state => state.Id.ToString() == key);
        Assert.Equal(version + 1, profile.Map.GrindsVersion);
        Assert.Equal(0, reward.OldStars);
    }

    [Fact]
    public void A_mystery_box_in_grind_loot_is_kept_only_while_a_new_box_may_be_made()
    {
        var header = CategoriesCsv.Split('\n')[0];
        // This category pays a mystery box instead of coins, so the loot shows directly whether
        // the box was kept.
        LoadGrinds(categories: header + "\nGrindNormal,,1,Default,30,1,1,LootBox,1,,1,,1,0,,,,False,,-1,,,,,");
        var profile = NewPlayer();
        var key = profile.Map.GetCurrentGrinds().First().Key;

        var first = profile.Map.WinLevel(Result(key));
        // The replacement has the same key, so the second win needs no new lookup. The first box
        // is still held, so the second is left out and the loot is empty, not null.
        var second = profile.Map.WinLevel(Result(key));

        Assert.Equal("MysteryBoxDaily:1", Describe(first.Loot));
        Assert.Empty(second.Loot!);
        Assert.NotNull(profile.RewardsManager.GetCurrentMysteryBox());
    }

    [Fact]
    public void A_lost_grind_stays_on_offer_and_is_no_longer_new()
    {
        var profile = NewPlayer();
        var grind = profile.Map.GetCurrentGrinds().First();

        profile.Map.LoseLevel(Result(grind.Key, lives: 0));

        // A loss keeps the very same object on offer, unlike a win, which replaces it.
        Assert.Same(grind, profile.Map.GetGrind(grind.Key));
        Assert.False(grind.New);
        Assert.Equal(0, Coins(profile));
    }

    [Theory]
    [InlineData(9, 3)]
    [InlineData(11, 1)]
    [InlineData(12.5, 23.5)]
    public void The_daily_renewal_falls_at_noon_utc(double hour, double hoursLeft)
    {
        Clock.UtcNow = new DateTime(2030, 3, 4, 0, 0, 0, DateTimeKind.Utc).AddHours(hour);
        var profile = NewPlayer();
        var before = profile.Map.GetCurrentGrinds().Select(grind => grind.Key).ToList();

        // A player without a running reset timer gets the renewal on this first update, which also
        // starts the timer.
        Frame(profile, TimeSpan.Zero);

        var timer = profile.Timers.GetUniqueTimerByKey(PlayerStoryMap.GrindsResetTimerKey)!;
        Assert.Equal(TimeSpan.FromHours(hoursLeft), TimeSpan.FromTicks(timer.Deadline - Clock.UtcNow.Ticks));
        Assert.DoesNotContain(profile.Map.GetCurrentGrinds(), grind => before.Contains(grind.Key));

        var kept = profile.Map.GetCurrentGrinds().Select(grind => grind.Key).ToList();
        var version = profile.Data.ProgressVersion;
        // The timer is running now, so a further frame must neither change the offer nor mark the
        // progress as changed.
        Frame(profile);
        Assert.Equal(kept, profile.Map.GetCurrentGrinds().Select(grind => grind.Key));
        Assert.Equal(version, profile.Data.ProgressVersion);
    }

    [Fact]
    public void The_noon_renewal_waits_for_a_running_grind_battle_so_that_its_win_still_pays()
    {
        Clock.UtcNow = new DateTime(2030, 3, 4, 11, 59, 0, DateTimeKind.Utc);
        var profile = NewPlayer();
        // Gets the first renewal over and sets the timer to noon, one minute away. A grind taken
        // before this frame would be gone after it.
        Frame(profile, TimeSpan.Zero);
        var grind = profile.Map.GetCurrentGrinds().First();
        profile.Map.StartGame(Session(grind), restart: false);

        // The clock is now at 12:01, past the deadline, yet the grind in battle has to stay until
        // its result is in.
        Frame(profile, TimeSpan.FromMinutes(2));
        Assert.Same(grind, profile.Map.GetGrind(grind.Key));
        var reward = profile.Map.WinLevel(Result(grind.Key));
        Assert.Equal(10, Coins(profile));
        Assert.NotEmpty(reward.Loot!);

        // The win has ended the battle, so the held renewal runs on this frame. It removes even
        // the replacement that took over the key.
        Frame(profile);
        Assert.Null(profile.Map.GetGrind(grind.Key));
        Assert.True(profile.Timers.IsTimerActive(PlayerStoryMap.GrindsResetTimerKey));
    }

    [Fact]
    public void A_grind_battle_left_without_a_result_lets_the_held_renewal_go_ahead()
    {
        Clock.UtcNow = new DateTime(2030, 3, 4, 11, 59, 0, DateTimeKind.Utc);
        var profile = NewPlayer();
        Frame(profile, TimeSpan.Zero);
        var grind = profile.Map.GetCurrentGrinds().First();
        profile.Map.StartGame(Session(grind), restart: false);
        Frame(profile, TimeSpan.FromMinutes(2));

        // Leaving ends the hold without a win or a loss; otherwise the old offer would stay past
        // its time.
        profile.Map.LeaveBattle();
        Frame(profile);

        Assert.Null(profile.Map.GetGrind(grind.Key));
    }

    [Fact]
    public void A_category_whose_wave_factor_is_empty_gives_its_grinds_the_boss_wave_alone()
    {
        var header = CategoriesCsv.Split('\n')[0];
        LoadGrinds(categories: header + "\nGrindNormal,,1,Default,30,1,,LootCoins,1,,1,,1,0,,,,False,,-1,,,,,");

        // An empty factor leaves no ordinary waves, but the boss that closes a grind is added all
        // the same.
        Assert.All(NewPlayer().Map.GetCurrentGrinds(), grind => Assert.Equal(["BossOrcRaider"], grind.State.Waves.Select(wave => wave.PatternKey)));
    }

    [Fact]
    public void Only_a_recharge_that_has_just_ended_makes_a_grind_new_again()
    {
        var profile = PlayerAfterL1();
        Frame(profile, TimeSpan.Zero);
        var idle = Only(profile, MapLevelType.GrindHard);
        profile.Map.SetLevelNotNew(idle.Key);

        // A timer that the category does not name must leave the New flag alone.
        profile.Timers.SetTimer("Other", 1);
        Frame(profile);
        Assert.False(idle.New);

        profile.Map.WinLevel(Result(idle.Key));
        // The win has put another object on offer, so it has to be looked up again; the recharge
        // runs on this one and not on the grind that was won.
        var recharging = Only(profile, MapLevelType.GrindHard);
        Assert.True(recharging.IsRecharging);
        Assert.Equal("Recharge", recharging.RechargeTimer!.Key);
        profile.Map.SetLevelNotNew(recharging.Key);
        Frame(profile, TimeSpan.FromHours(1));
        Assert.False(recharging.New);

        // One hour and then one and a half make 2.5, past the two hours of Recharge. The flag
        // comes back, and the timer id and remaining ticks return to their idle values of -1 and
        // 0.
        Frame(profile, TimeSpan.FromHours(1.5));
        Assert.True(recharging.New);
        Assert.False(recharging.IsRecharging);
        Assert.Equal((-1, 0L), (recharging.State.RechargeTimerId, recharging.TicksTillRechargeCompletion));
    }

    [Fact]
    public void The_replacement_keeps_a_running_recharge_and_a_hard_mode_timer_of_its_category()
    {
        var profile = PlayerAfterL1();
        var grind = Only(profile, MapLevelType.GrindHard);
        var hardReset = profile.Timers.SetTimer("HardReset", 5)!;
        Assert.True(profile.Map.SetHardModeTimer(grind.Key, hardReset.Id));
        Assert.Same(hardReset, grind.HardModeResetTimer);
        // The id is stored as given, even when no timer has it. False comes back for an unknown
        // level key, as the last line of the test shows.
        Assert.True(profile.Map.SetHardModeTimer(grind.Key, 999));
        Assert.Equal(999, grind.HardModeResetTimerId);
        profile.Map.SetHardModeTimer(grind.Key, hardReset.Id);

        profile.Map.WinLevel(Result(grind.Key, hardness: 0));

        var fresh = profile.Map.GetGrind(grind.Key)!;
        Assert.Equal(hardReset.Id, fresh.HardModeResetTimerId);
        Assert.False(profile.Map.SetHardModeTimer("Nowhere", 1));
    }

    [Fact]
    public void An_endless_tower_win_pays_the_floor_won_then_rises_and_makes_the_next_floor()
    {
        // With this quota the tower is the sole grind on offer, since the default one has no row
        // for it.
        LoadGrinds(quota: "PlayerLevel,LevelType,Amount\n1,EndlessTower,1\n");
        var profile = NewPlayer();
        var floor = Only(profile, MapLevelType.EndlessTower);
        Assert.Equal(1, floor.Difficulty);

        profile.Map.WinLevel(Result(floor.Key));

        // The second argument is the value read when nothing is stored, so a 2 proves that the win
        // wrote it.
        Assert.Equal(2, profile.DynamicVariables.GetFloat(DynamicVariablesManager.EndlessTowerLevel, 1));
        Assert.Equal(1, Prefs.GetInt(PlayerStoryMap.EndlessTowerUpKey));
        Assert.Equal(2, Only(profile, MapLevelType.EndlessTower).Difficulty);
    }

    [Fact]
    public void Maps_take_turns_and_their_weights_never_fall_to_nothing()
    {
        var tables = LoadGrinds();
        var map = NewPlayer().Map;
        // Making the player's offer has already picked maps and lowered their weights. This second
        // Init starts them level again, so that the next pick alone accounts for the 1/3.
        GrindsSetting.Init(tables);
        var first = map.GenerateGrindLevel(MapLevelType.GrindNormal, 1, "C1", null, null)!.LevelSetting;
        Assert.Equal([1 / 3f, 1], GrindsSetting.GetGrindLevels().Select(level => level.Weight).OrderBy(weight => weight));
        Assert.Equal(1 / 3f, first.Weight);
        var picks = new List<string>();

        for (var i = 0; i < 400; i++)
            picks.Add(map.GenerateGrindLevel(MapLevelType.GrindNormal, 1, "C1", null, null)!.LevelSetting.Key);

        Assert.All(GrindsSetting.GetGrindLevels(), level => Assert.True(level.Weight > 0));
        // An even share of 400 picks between two maps is 200; the range leaves room for chance.
        Assert.InRange(picks.Count(key => key == "GRoad"), 150, 250);
    }

    [Fact]
    public void A_generated_grind_ends_with_its_boss_keeps_its_waves_apart_and_places_distinct_runes()
    {
        var map = NewPlayer().Map;

        // Generation draws at random, so the rules are checked on twenty grinds and not on a
        // single lucky one.
        for (var i = 0; i < 20; i++)
        {
            var grind = map.GenerateGrindLevel(MapLevelType.GrindNormal, 1, "C1", "Spot", null)!;
            var waves = grind.State.Waves;
            Assert.Equal(6, waves.Length);
            Assert.Equal("BossOrcRaider", waves[^1].PatternKey);
            // Five waves without the boss: a major share of 30 % is one wave.
            Assert.Single(waves, wave => wave.PatternKey == "ArmoredOrcs");
            Assert.Equal(0, waves[0].Delay);
            // The first wave starts at once, and the others wait 6 minus the AddWaveDelay of their
            // own pattern.
            Assert.All(waves.Skip(1), wave => Assert.Equal(6 - GrindsSetting.GetWavePatternSetting(wave.PatternKey)!.AddWaveDelay, wave.Delay));
            var runes = grind.State.Start.Where(entity => entity.EntityKey is EntityKey.RuneDamage or EntityKey.RuneRange or EntityKey.RuneSpeed).ToList();
            Assert.Equal(runes.Count, runes.Select(rune => rune.EntityKey).Distinct().Count());
            Assert.All(runes, rune => Assert.True(grind.Map!.GetTile(rune.NodeName) is { Visible: true } tile && tile.Type.IsBuildable()));
            Assert.Equal(("C1", "Spot", true), (grind.ChapterKey, grind.ChapterPoint, grind.New));
        }
    }

    [Fact]
    public void A_theft_map_gets_one_mine_where_its_pathways_share_their_second_checkpoint()
    {
        LoadGrinds(levels: GrindLevelsCsv.Split('\n')[0] + "\nGMine,GrindNormal,CrystalMine,,ResourceTheft,1,,0,0,6,20,300,,,,");
        var grind = NewPlayer().Map.GetCurrentGrinds().First();

        var mines = grind.State.Start.Where(entity => entity.EntityKey == EntityKey.Mine).ToList();
        Assert.Single(mines);
        // Index 1 is the second checkpoint. Pathways that share it must not add a mine apiece,
        // hence the single mine above.
        Assert.Equal(grind.Map!.Pathways.First(path => path.Checkpoints.Length > 2).Checkpoints[1], mines[0].NodeName);
        Assert.Equal(GameScenarioType.ResourceTheft, grind.GetScenario()!.Type);
    }

    [Theory]
    [InlineData("Loop,Set,1,1,1,Loop,,,,,,,,\n")]
    [InlineData("Loop,One,1,1,1,Inner,,,,,,,,\nInner,One,1,1,1,Loop,,,,,,,,\n")]
    public void A_start_group_that_leads_back_to_itself_gives_nothing_and_the_grind_is_still_made(string groups)
    {
        var settings = new StartEntitiesGroupSettings();
        Assert.True(settings.LoadLootFromCsv("Key,Type,Chance,AmountMin,AmountMax,InnerGroup,UniqueKey,EntityKey,ComponentKey,DataKey,StringParam,FloatParam,Role,Notes\n" + groups));
        StartEntitiesGroupSettings.Init(settings);
        // The Loop group hangs on the map row, and MaxRunes is 0, so anything found in Start would
        // have to come from the group.
        LoadGrinds(levels: GrindLevelsCsv.Split('\n')[0] + "\nGRoad,GrindNormal,WindingRoad,,Standart,1,,0,0,6,20,300,,,Loop,");

        var grind = NewPlayer().Map.GetCurrentGrinds().First();

        ExpectError("contains itself");
        Assert.Empty(grind.State.Start);
        Assert.Equal(6, grind.State.Waves.Length);
    }

    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 5 }, 5)]
    [InlineData(new[] { 5, 2 }, 4)]
    [InlineData(new[] { 1, 5, 2, 3 }, 4)]
    public void The_best_three_towers_set_the_difficulty_of_a_grind_made_from_them(int[] levels, int difficulty)
    {
        var header = CategoriesCsv.Split('\n')[0];
        LoadGrinds(categories: header + "\nGrindNormal,,1,Top3CardAverage,30,1,1,LootCoins,1,,1,,1,0,,,,False,,-1,,,,,");
        string[] towers = ["TowerSentry", "TowerFrost", "TowerAstral", "TowerSentry"];
        var map = NewPlayer(data => data.Cards = [.. levels.Select((level, i) => Owned(i < 3 ? towers[i] : "TowerFrost", level, evolution: 2))]).Map;

        Assert.All(map.GetCurrentGrinds(), grind => Assert.Equal(difficulty, grind.Difficulty));
    }

    [Fact]
    public void The_default_difficulty_is_the_coefficient_times_the_player_difficulty_rounded_up()
    {
        var profile = PlayerAfterL1(data => data.DifficultyLevel = 3);

        Assert.All(profile.Map.GetCurrentGrinds().Where(grind => grind.Type == MapLevelType.GrindNormal), grind => Assert.Equal(3, grind.Difficulty));
        // The hard category has a factor of 2, so player difficulty 3 becomes 6; the map's own
        // factor is 1.
        Assert.Equal(6, Only(profile, MapLevelType.GrindHard).Difficulty);
    }

    [Fact]
    public void A_saved_grind_replays_its_waves_each_delayed_by_the_spawning_of_the_wave_before()
    {
        var profile = NewPlayer(data => data.Grinds = [new GrindLevelState
        {
            Id = 42, Type = MapLevelType.GrindNormal, SettingKey = "GRoad",
            Start = [new() { EntityKey = EntityKey.RuneDamage, NodeName = "N" }],
            Waves = [new() { PatternKey = "Goblins", Delay = 5, Count = 3, LengthCoef = 2, PathName = "Primary" },
                new() { PatternKey = "Spiders", Delay = 3, Count = 0 }, new() { PatternKey = "Goblins", Delay = 1, Count = 1 }],
        }]);
        var grind = profile.Map.GetGrind("42")!;
        // The gap between two goblins is doubled because the wave's LengthCoef is 2.
        var goblinGap = SettingsStorage.DistanceToTime(EntityKey.CreepGoblin, 1.8f) * 2;

        var scenario = grind.GetScenario()!;

        // Three goblins take two gaps to spawn, so the second wave waits its own 3 plus those two.
        // The second wave is empty and takes no time, so the third keeps its delay of 1.
        Assert.Equal([5, 3 + 2 * goblinGap, 1], scenario.Waves!.Select(wave => wave.Delay));
        Assert.Equal([0, goblinGap, goblinGap], scenario.Waves![0].Items!.Select(item => item.Delay));
        Assert.Equal(["Primary", "Primary", "Primary"], scenario.Waves[0].Items!.Select(item => item.PathwayName!));
        Assert.Equal("N", scenario.StartEntities!.Single().NodeName);
        Assert.Equal((0, 0), (grind.Stars, grind.WinsCount));
        Assert.StartsWith("0(Minor) Goblins - count:3 length:2 path:Primary", grind.GetScenarionWavesText());
    }

    [Fact]
    public void A_grind_map_with_a_fixed_scenario_plays_it_and_ignores_the_saved_waves()
    {
        // The fourth column names a fixed scenario, which the default rows leave blank; this stops
        // the generation of waves.
        LoadGrinds(levels: GrindLevelsCsv.Split('\n')[0] + "\nGRoad,GrindNormal,WindingRoad,WindingRoad,Standart,1,,0,3,6,20,300,,,,");
        var grind = NewPlayer().Map.GetCurrentGrinds().First();

        Assert.Empty(grind.State.Waves);
        Assert.Equal(1, grind.Difficulty);
        Assert.Equal(Content.Load<GameScenarioObject>("GameScenarios/WindingRoad")!.Waves.Length, grind.GetScenario()!.Waves!.Length);
    }

    [Fact]
    public void A_game_event_replaces_its_grind_when_it_starts_and_removes_it_when_it_ends()
    {
        var profile = NewPlayer();
        var first = profile.Map.GetCurrentGrinds().First();

        profile.Map.ActivateGrind(MapLevelType.GrindNormal);
        Assert.Null(profile.Map.GetGrind(first.Key));
        Assert.True(first.Completed);
        Assert.Equal(2, profile.Map.GetCurrentGrinds().Count);

        profile.Map.RemoveGrind(MapLevelType.GrindNormal);
        profile.Map.RemoveGrind(MapLevelType.GrindNormal);
        // The offer held two normal grinds, so the last call finds none left and must do nothing.
        profile.Map.RemoveGrind(MapLevelType.GrindNormal);
        Assert.Empty(profile.Map.GetCurrentGrinds());
        Assert.Empty(profile.Data.Grinds!);
    }

    [Fact]
    public void A_first_story_win_unlocks_what_waited_for_it_and_tops_the_offer_up()
    {
        var profile = NewPlayer();
        Assert.False(profile.Map.HasActiveGrind(MapLevelType.GrindHard));
        Assert.False(profile.Map.CanCreateGrind(MapLevelType.GrindHard));

        // The win itself unlocks the hard grind and fills its place; no frame runs in between.
        profile.Map.WinLevel(Result("L1"));

        Assert.True(profile.Map.HasActiveGrind(MapLevelType.GrindHard));
        Assert.Equal(3, profile.Map.GetCurrentGrinds().Count);
    }

    [Fact]
    public void Without_a_reset_timer_row_the_offer_is_renewed_once_and_not_every_frame()
    {
        var timers = new TimersStorage();
        // Without the row no reset timer can mark the renewal as done, so the offer must still
        // settle after the first frame.
        Assert.True(timers.LoadDataFromCsv("Key,Hours,IsUnique\nRecharge,2,False\n"));
        TimersSettings.Init(timers);
        var profile = NewPlayer();

        Frame(profile);
        var keys = profile.Map.GetCurrentGrinds().Select(grind => grind.Key).ToList();
        var version = profile.Data.ProgressVersion;
        Frame(profile);
        Frame(profile);

        Assert.Equal(keys, profile.Map.GetCurrentGrinds().Select(grind => grind.Key));
        Assert.Equal(version, profile.Data.ProgressVersion);
    }
}
