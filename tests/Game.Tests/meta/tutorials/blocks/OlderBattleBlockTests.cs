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
        Assert.True(settings.LoadFromCsv("K,T,P,A,X,Y,Z\nGo,PauseSession,False,Center,,,\n,PlaceTower,\"0, TowerSentry\",,,,\n"));
        var manager = new TutorialManager();
        manager.Init(settings);
        var windows = Scenes.Active.Add(UIWindowsManager.Create(GameWindows.Battle(), autoLaunch: true).Root).GetComponent<UIWindowsManager>()!;
        var host = Scenes.Active.Add(new SceneObject("Session")).AddComponent(BattleSessionManager.Create());
        host.Game = Game;
        Game.State = GameState.Paused;
        var profile = new PlayerProfile(new PlayerProfileData { LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion });

        var play = Scenes.Persistent.Add(new SceneObject("Lesson")).AddComponent(new Host()).StartRoutine(manager.TryPlayTutorial("Go", profile, windows, null, host, null));
        RunFrames(3);
        Assert.Equal(GameState.Play, Game.State);
        Assert.False(play.IsDone);

        TutorialWindowHelper.GetTutorial(windows)!.OnTap();
        RunFrames(3);
        Assert.True(play.IsDone);
    }

    private sealed class Host : SceneComponent;
}
