/*
 * Plays short lesson tables against a battle held by a BattleSessionManager and checks what the
 * lesson does to the battle's state and speed. Each test parses a CSV into TutorialSettings, hands
 * it to a TutorialManager and starts TryPlayTutorial as a routine on a Host component. RunFrames
 * moves that routine on, and OnTap on the tutorial window stands for the player's tap. The window
 * manager and the battle host must exist before the routine starts, as both are passed to it.
 */
using RirazOvuviru.Entities;
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests.Meta;

/// <summary>The table-driven steps on a battle of the older engine.</summary>
public sealed class OlderBattleBlockTests : SimulationTest
{
    [Fact]
    public void A_resume_step_lets_the_battle_run_and_waits_for_a_tap_and_a_count_of_no_towers_is_reached_at_once()
    {
        var settings = new TutorialSettings();
        // The second row has no key, so it continues the lesson "Go". The quotes keep "0,
        // TowerSentry" in one field despite its comma.
        Assert.True(settings.LoadFromCsv("K,T,P,A,X,Y,Z\nGo,PauseSession,False,Center,,,\n,PlaceTower,\"0, TowerSentry\",,,,\n"));
        var manager = new TutorialManager();
        manager.Init(settings);
        var windows = Scenes.Active.Add(UIWindowsManager.Create(GameWindows.Battle(), autoLaunch: true).Root).GetComponent<UIWindowsManager>()!;
        var host = Scenes.Active.Add(new SceneObject("Session")).AddComponent(BattleSessionManager.Create());
        host.Game = Game;
        // Starting from Paused makes the later Play state proof that the resume step ran.
        Game.State = GameState.Paused;
        var profile = new PlayerProfile(new PlayerProfileData { LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion });

        var play = Scenes.Persistent.Add(new SceneObject("Lesson")).AddComponent(new Host()).StartRoutine(manager.TryPlayTutorial("Go", profile, windows, null, host, null));
        RunFrames(3);
        Assert.Equal(GameState.Play, Game.State);
        Assert.False(play.IsDone);

        TutorialWindowHelper.GetTutorial(windows)!.OnTap();
        RunFrames(3);
        // One tap ends the whole lesson: the second step wants 0 towers, so it finishes without
        // any being placed.
        Assert.True(play.IsDone);
    }

    /// <summary>
    /// Traced speeds: untouched, 4 drops to 1 and returns to 4; with a pick, 4 drops to 1, the
    /// player sets 2, and 2 stays.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void A_lesson_with_words_runs_at_normal_speed_and_gives_the_player_their_speed_back_unless_they_picked_one(bool picksTwo, int after)
    {
        var settings = new TutorialSettings();
        Assert.True(settings.LoadFromCsv("K,T,P,A,X,Y,Z\nGo,PauseSession,False,Center,Tutorial/Dungeon/Go,,\n"));
        var manager = new TutorialManager();
        manager.Init(settings);
        var windows = Scenes.Active.Add(UIWindowsManager.Create(GameWindows.Battle(), autoLaunch: true).Root).GetComponent<UIWindowsManager>()!;
        var host = Scenes.Active.Add(new SceneObject("Session")).AddComponent(BattleSessionManager.Create());
        host.Game = Game;
        host.SetGameSpeed(4);
        var profile = new PlayerProfile(new PlayerProfileData { LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion });

        var play = Scenes.Persistent.Add(new SceneObject("Lesson")).AddComponent(new Host()).StartRoutine(manager.TryPlayTutorial("Go", profile, windows, null, host, null));
        RunFrames(3);
        Assert.Equal((1, 1f), (host.SpeedScale, GameTime.Scale));
        // Only the battle slows: the speed kept for the next battles is the player's.
        Assert.Equal(4, EcsBattleSessionHelper.StoredBattleSpeed());
        // A choice made during the lesson must outlive it, so the old speed 4 may not be put back
        // over it.
        if (picksTwo)
            host.SetGameSpeed(2);

        TutorialWindowHelper.GetTutorial(windows)!.OnTap();
        RunFrames(3);
        Assert.True(play.IsDone);
        // Host speed, game clock and stored speed must agree, or the next battle would start at
        // another speed than this one shows.
        Assert.Equal((after, (float)after, after), (host.SpeedScale, GameTime.Scale, EcsBattleSessionHelper.StoredBattleSpeed()));
    }

    private sealed class Host : SceneComponent;
}
