/*
 * Checks how wins, losses and elapsed time change a player's story progress: stars, loot, chapter
 * totals, the levels that open next and chapter step rewards. Tests build a player with NewPlayer,
 * feed results made by Result into the player's Map, then read both the map and the saved Data
 * behind it. The story settings are shared by the players that follow, so a test that needs
 * another map loads it before it creates its player. Chapters, levels and loot are named by the
 * short keys of the test tables, such as C1, L1 and E1.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta.Campaign;

public sealed class StoryMapTests : CampaignTest
{
    /// <summary>
    /// Three stars mean that no life was lost, two that more than half are left, one that at least
    /// one is left. Exactly half is not enough for two: 11 of 20 gives 2 but 10 of 20 gives 1, and
    /// 3 of 5 gives 2. With 0 of 0 nothing was lost, so the full score wins over the zero-lives
    /// case.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 3)]
    [InlineData(20, 11, 2)]
    [InlineData(20, 10, 1)]
    [InlineData(20, 1, 1)]
    [InlineData(20, 0, 0)]
    [InlineData(5, 3, 2)]
    [InlineData(0, 0, 3)]
    public void Stars_count_the_lives_kept(int startLives, int lives, int stars) =>
        Assert.Equal(stars, PlayerStoryMap.GetStars(Result("L1", lives, startLives)));

    [Fact]
    public void A_new_chapter_and_an_untouched_level_are_completed_without_saving_the_level()
    {
        var profile = NewPlayer();
        var map = profile.Map;

        // Both chapters are written to the save at once, but of the levels only L1 is. GetLevel
        // still answers for L2 with a closed level that has no saved state yet.
        Assert.Equal(["C1", "C2"], profile.Data.Chapters!.Select(chapter => chapter.Key));
        Assert.Equal(StoryChapterStatus.Inaccessible, map.GetChapter("C2")!.Status);
        Assert.Equal(["L1"], profile.Data.Levels!.Select(level => level.Key));
        Assert.False(map.GetLevel("L2")!.Accessible);
        Assert.Equal("C1", map.GetLastAccessibleChapterKey());
        Assert.Null(map.GetNextAccessibleChapter("C1"));

        // Starting a game is what adds the level's state to the save. A key that the map doesn't
        // know makes StartGame return false.
        Assert.True(map.StartGame(Session(map.GetLevel("L2")!), restart: false));

        Assert.Equal(["L1", "L2"], profile.Data.Levels!.Select(level => level.Key));
        Assert.False(map.StartGame(new BattleSessionProfile { LevelKey = "Nowhere" }, false));
    }

    [Fact]
    public void A_win_grants_its_loot_once_opens_the_next_level_and_survives_a_restart()
    {
        var profile = NewPlayer();

        var reward = profile.Map.WinLevel(Result("L1", lives: 20));

        // First loot, two- and three-star rewards: 5 hard, 2 common dust and 3 rare dust, no default loot.
        Assert.Equal((0, 3), (reward.OldStars, reward.CurrentStars));
        // The amounts are added up by source: 5 hard for the first win, 2 common dust for reaching
        // two stars and 3 rare dust for reaching three. Going from 0 to 3 stars in one win pays
        // both star rewards.
        Assert.Equal("HardCurrency:5 CommonDust:2 RareDust:3", Describe(reward.Loot));
        Assert.Equal(5, profile.Resources[PlayerResourceType.HardCurrency]);
        var next = profile.Map.GetLevel("L2")!;
        Assert.Equal((true, true, 3), (next.Accessible, next.New, next.Difficulty));
        Assert.Equal(3, profile.Map.GetChapter("C1")!.Stars);
        Assert.Equal("L1", profile.Progress.MaxStoryLevel);

        // The asserts from here on read a player rebuilt from the save, so they fail if a win is
        // kept only in memory.
        var again = Reload(profile);
        var won = again.Map.GetLevel("L1")!;
        Assert.Equal((1, 3, true), (won.WinsCount, won.Stars, won.Completed));
        // The first letter of this JSON key is a Cyrillic one that looks like a Latin C. The saved
        // name has to match it exactly, so retyping the word on a Latin keyboard makes the check
        // fail.
        Assert.Contains("\"Сompleted\":true", ProfileJson.ToJson(again.Data));
        Assert.Equal(5, again.Resources[PlayerResourceType.HardCurrency]);
    }

    [Fact]
    public void Stars_only_rise_the_chapter_counts_no_more_than_its_top_and_a_second_win_is_no_first()
    {
        var profile = NewPlayer();
        var map = profile.Map;

        // The three wins keep 11, 20 and 1 of the lives, which is worth 2, 3 and 1 stars.
        map.WinLevel(Result("L1", lives: 11));
        var better = map.WinLevel(Result("L1", lives: 20));
        var worse = map.WinLevel(Result("L1", lives: 1));

        Assert.Equal((2, 3), (better.OldStars, better.CurrentStars));
        // From the second win on, the default loot replaces the first loot. Rising from 2 to 3
        // stars adds only the rare dust, because the common dust was paid when the second star was
        // reached.
        Assert.Equal("SoftCurrency:50 Exp:20 RareDust:3", Describe(better.Loot));
        // CurrentStars reports the best result so far, not this win's single star, and no star
        // reward is paid again.
        Assert.Equal((3, "SoftCurrency:50 Exp:20"), (worse.CurrentStars, Describe(worse.Loot)));
        Assert.Equal(3, map.GetChapter("C1")!.Stars);

        // L1 and L2 have 3 stars each, which would make 6, but the chapter stops at its top of 5.
        map.WinLevel(Result("L2", lives: 20));
        Assert.Equal(5, map.GetChapter("C1")!.Stars);
    }

    [Fact]
    public void A_win_without_stars_still_counts_and_opens_the_next_level()
    {
        var profile = NewPlayer();

        // WinLevel takes the result as a win whatever the lives say. With no lives left only the
        // first-win loot is paid, and no star reward.
        var reward = profile.Map.WinLevel(Result("L1", lives: 0));

        Assert.Equal(0, reward.CurrentStars);
        Assert.Equal("HardCurrency:5", Describe(reward.Loot));
        Assert.True(profile.Map.IsStoryLevelWon("L1"));
        Assert.True(profile.Map.GetLevel("L2")!.Accessible);
    }

    [Fact]
    public void A_result_for_no_level_shows_its_loot_and_grants_nothing()
    {
        var profile = NewPlayer();
        // The version is read before both calls, so one comparison at the end shows that neither
        // the win nor the defeat touched the progress.
        var version = profile.Data.ProgressVersion;

        var reward = profile.Map.WinLevel(Result("Nowhere"));
        profile.Map.LoseLevel(Result("Nowhere"));

        Assert.Null(reward.Loot);
        // Stars are worked out from the lives in the result alone, so they come out even for a
        // level that isn't on the map.
        Assert.Equal(3, reward.CurrentStars);
        Assert.Equal(version, profile.Data.ProgressVersion);
    }

    [Fact]
    public void A_delayed_level_opens_at_its_deadline_tick()
    {
        var profile = NewPlayer();
        var map = profile.Map;
        map.WinLevel(Result("L1"));
        var delayed = map.GetLevel("L2")!;
        Assert.True(delayed.IsTimed);
        // The wait is part of the save: a reloaded player still finds L2 timed.
        Assert.True(Reload(profile).Map.GetLevel("L2")!.IsTimed);

        // The clock is set one tick short of the deadline and a frame of zero length runs the
        // check there. One tick more reaches the deadline exactly, and that is already enough to
        // open the level.
        Clock.UtcNow = new DateTime(profile.Data.NextLevelOpenTicks - 1, DateTimeKind.Utc);
        Frame(profile, TimeSpan.Zero);
        Assert.True(delayed.IsTimed);
        Frame(profile, TimeSpan.FromTicks(1));

        // The level object fetched before the wait shows the change, so callers need not fetch it
        // again. The saved key and deadline are reset together.
        Assert.False(delayed.IsTimed);
        Assert.Equal(("", 0L), (profile.Data.TimedLevelKey, profile.Data.NextLevelOpenTicks));
        Assert.Equal(1, map.StoryLevelsVersion);
    }

    [Fact]
    public void A_second_delayed_level_opens_the_first_rather_than_lock_it_for_good()
    {
        // L3 is made to lead to a new level L4 instead of E1, so that winning L1 and then L3
        // starts two waits.
        LoadStoryMap(levels: StoryLevelsCsv.Replace("L3,C1,P3,True,E1", "L3,C1,P3,True,L4")
            + "\nL4,C1,P4,False,,,StoryNormal,20,300,2,WindingRoad,WindingRoad,,LootStory,,,,2");
        // L3 is given as already open because the road to it leads through L2, which is still
        // waiting.
        var profile = NewPlayer(data => data.Levels!.Add(new StoryLevelState { Key = "L3", Accessible = true }));
        var map = profile.Map;
        map.WinLevel(Result("L1"));
        Assert.True(map.GetLevel("L2")!.IsTimed);

        // The save holds one timed key only. When L4 takes it, L2 has to be opened, or nothing
        // would be left to end its wait.
        map.WinLevel(Result("L3"));

        Assert.False(map.GetLevel("L2")!.IsTimed);
        Assert.True(map.GetLevel("L4")!.IsTimed);
        Assert.Equal("L4", profile.Data.TimedLevelKey);
    }

    [Fact]
    public void The_endless_level_is_forgotten_after_each_win_and_comes_back_new()
    {
        var profile = NewPlayer(data => data.Levels!.Add(new StoryLevelState { Key = "L3", Accessible = true }));
        var map = profile.Map;
        // Winning L3 opens E1 and, with it, chapter C2. The status is a set of flags, so Won is
        // tested with HasFlag and not by equality.
        map.WinLevel(Result("L3"));
        Assert.True(map.GetLevel("E1")!.Accessible);
        Assert.Equal(StoryChapterStatus.NewAccessible, map.GetChapter("C2")!.Status);
        Assert.True(map.GetChapter("C1")!.Status.HasFlag(StoryChapterStatus.Won));

        map.WinLevel(Result("E1"));

        // The win removes the saved state of E1, so the level is closed again, though the map
        // still knows it and its name. The next win of L3 makes a fresh state, with no wins
        // counted and the new mark set.
        Assert.DoesNotContain(profile.Data.Levels!, level => level.Key == "E1");
        Assert.False(map.GetLevel("E1")!.Accessible);
        Assert.Equal("StoryEndless/Name", map.GetLevel("E1")!.Name);
        map.WinLevel(Result("L3"));
        Assert.Equal((true, true, 0), (map.GetLevel("E1")!.Accessible, map.GetLevel("E1")!.New, map.GetLevel("E1")!.WinsCount));
    }

    [Fact]
    public void A_defeat_counts_a_loss_and_clears_the_new_mark()
    {
        var profile = NewPlayer();

        profile.Map.LoseLevel(Result("L1", lives: 0));

        // Single also proves that a defeat opens no further level: L1 stays the one saved.
        var state = profile.Data.Levels!.Single();
        Assert.Equal((1, false, 0), (state.LosesCount, state.New, state.WinsCount));
    }

    [Fact]
    public void Step_rewards_follow_the_stars_and_the_step_moves_on_even_when_nothing_is_drawn()
    {
        var chapter = new StoryChapter(new StoryChapterState { Key = "C", Stars = 18, Step = 1 }, new StoryChapterSetting
        {
            StepRewards = [new() { MaxProgress = 10 }, new() { MaxProgress = 15, RewardKey = "R", RewardCoef = 2 }],
        });
        // Earlier steps are taken off the chapter's stars: 18 less the 10 of the first step leaves
        // 8 of 15.
        Assert.Equal((8, 15, false), (chapter.StepProgress, chapter.StepMaxProgress, chapter.CanClaimStepReward()));
        // 30 stars less 10 would be 20, but the progress stops at the step's 15, which makes the
        // reward claimable.
        chapter.State.Stars = 30;
        Assert.Equal((15, true), (chapter.StepProgress, chapter.CanClaimStepReward()));
        // Step 2 lies past the last of the two steps, so the progress values turn to -1, the
        // factor to 1 and the key to null instead of the lookup failing.
        chapter.State.Step = 2;
        Assert.Equal((-1, -1, 1f, null, false), (chapter.StepProgress, chapter.StepMaxProgress, chapter.StepRewardCoef, chapter.StepRewardKey, chapter.ExistsStepReward()));

        var profile = NewPlayer(data => data.Chapters![0].Stars = 3);
        var own = profile.Map.GetChapter("C1")!;
        Assert.Equal("CommonDust:2", Describe(profile.Map.ClaimChapterStepReward(own)));
        // The first claim moved the step on, so a second one returns null and leaves Step at 1.
        Assert.Null(profile.Map.ClaimChapterStepReward(own));
        Assert.Equal(1, profile.Data.Chapters![0].Step);
    }

    [Fact]
    public void On_one_point_the_level_of_the_higher_kind_shows()
    {
        // The replaced rows put L2 and L3 on P1 beside L1, so three levels compete for one point.
        // This has to come before NewPlayer, which builds its map from these settings.
        LoadStoryMap(levels: StoryLevelsCsv.Replace("L2,C1,P2", "L2,C1,P1").Replace("L3,C1,P3", "L3,C1,P1"));
        var map = NewPlayer().Map;

        var points = map.GetLevelsForChapterPoints("C1", _ => true);

        Assert.Equal(["P1"], points.Keys);
        Assert.Equal("L3", points["P1"].Key);
        // Repeated calls hand out the same list object, so a caller that changed it would change
        // it for the others too.
        Assert.Same(map.GetLevelsForChapter("C1"), map.GetLevelsForChapter("C1"));
    }

    [Fact]
    public void Saved_progress_of_a_level_that_left_the_map_is_dropped_but_kept_while_there_is_no_map()
    {
        var withGone = NewPlayer(data => data.Levels!.Add(new StoryLevelState { Key = "Gone", WinsCount = 2 }));
        Assert.DoesNotContain(withGone.Data.Levels!, level => level.Key == "Gone");

        // Empty settings know no level at all. Dropping unknown levels then would wipe the
        // player's whole progress, so the cleanup must be skipped.
        StoryMapSetting.Init(new StoryMapSetting());
        var unread = NewPlayer(data => data.Levels!.Add(new StoryLevelState { Key = "Gone", WinsCount = 2 }));
        Assert.Contains(unread.Data.Levels!, level => level.Key == "Gone");
    }
}
