/*
 * Starts the main scene for a new player and checks where the player lands, what is cleared on the
 * way and what is handed to a battle. Stored settings, condition marks and the loading cover are
 * prepared before StartMainScene, because the scene acts on them while it starts. The last test
 * swaps the static BattleLoader for a lambda that captures the session, so no battle scene is
 * opened.
 */
using RirazOvuviru.Entities;
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests.App.Metagame;

public sealed class MetagameManagerTests : MetaTest
{
    [Fact]
    public void A_new_player_lands_on_chapter_one_with_the_cover_down_and_the_first_level_marked()
    {
        OpenNewPlayer();
        // Raised before the scene loads, so that the test can see the scene's start take it down
        // and destroy it.
        var cover = CoverWithLoadingScreen();

        var chapter = StartMainScene();

        Assert.Equal("Chapter1", chapter.Chapter!.Key);
        Assert.Equal(MetaState.Map, Metagame.State);
        Assert.False(Metagame.ChapterStarting);
        Assert.True(Metagame.IsInited);
        Assert.True(cover.IsDestroyed);
        Assert.True(chapter.Markers.ContainsKey("Level1_1"));
        Assert.Equal("Level1_1", chapter.ChapterPoints!.GetPoint("Level1_1")!.LevelKey);
    }

    /// <summary>
    /// The first case is a window number that is recognised but refused, the second one that is not
    /// known; both must end on the map with their own error.
    /// </summary>
    [Theory]
    [InlineData(41, "There is no endless tower")]
    [InlineData(7, "Unknown start window 7")]
    public void A_start_window_that_cannot_open_is_forgotten_and_the_ordinary_first_screen_comes(int stored, string error)
    {
        OpenNewPlayer();
        Prefs.SetInt(MetagameManager.OverrideStartWindowKey, stored);
        var cover = CoverWithLoadingScreen();

        StartMainScene();

        ExpectError(error);
        // Both the read and its fallback use -1, so a deleted key and a stored -1 pass alike.
        Assert.Equal(-1, Prefs.GetInt(MetagameManager.OverrideStartWindowKey, -1));
        Assert.Equal(MetaState.Map, Metagame.State);
        Assert.True(cover.IsDestroyed);
    }

    [Fact]
    public void Before_the_city_opens_a_won_level_brings_the_player_back_to_chapter_one_and_the_win_mark_is_cleared()
    {
        var profile = OpenNewPlayer();
        // Set before the scene starts, which has to use the mark up: it must read as unfulfilled
        // afterwards.
        profile.ConditionsManager.SetRuntimeCustomCondition(PlayerConditionManager.CampaignStageWin, true);

        var chapter = StartMainScene();

        Assert.Equal("Chapter1", chapter.Chapter!.Key);
        Assert.False(profile.ConditionsManager.IsRuntimeCustomConditionFulfilled(PlayerConditionManager.CampaignStageWin));
    }

    [Fact]
    public void Entering_a_battle_remembers_the_place_on_the_map_and_hands_over_the_level_as_it_stands()
    {
        var profile = OpenNewPlayer();
        StartMainScene();
        BattleSessionProfile? loaded = null;
        // Catches the session in place of a battle; the local stays null if EnterBattle never
        // calls the loader.
        MetagameManager.BattleLoader = (_, session) => loaded = session;
        var level = profile.Map.GetLevel("Level1_1")!;

        Metagame.EnterBattle(level, canSelectDeck: true);

        Assert.NotNull(loaded);
        Assert.Equal(("Chapter1", "Level1_1"), (profile.Map.LastChapterKey, profile.Map.LastChapterPoint));
        Assert.Equal(("Level1_1", "", level.StartCoins, level.StartLives, true), (loaded.LevelKey, loaded.GrindLevelSettingsKey, loaded.StartCoins, loaded.StartLives, loaded.CanSelectDeck));
        Assert.NotNull(loaded.Scenario);
        // The very same map object must be passed on, not an equal copy.
        Assert.Same(level.Map, loaded.Map);
        // The delegate is static and would otherwise outlive this test and catch the battles of
        // later ones.
        MetagameManager.BattleLoader = null;
    }
}
