/*
 * Checks a host that has no battle yet, and the session profile's selected card, without running a
 * real battle.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public sealed class HostTests : EngineTest
{
    [Fact]
    public void A_host_before_its_set_up_runs_nothing_and_keeps_an_unknown_speed_without_using_it()
    {
        var host = BattleSessionManager.Create();
        host.RunFrame(FrameSeconds);
        Assert.Null(host.BattleSessionProfile);
        Assert.Null(host.Result);
        Assert.Equal(1, host.SpeedScale);

        host.SetGameSpeed(4);
        Assert.Equal(4, GameTime.Scale);
        host.SetGameSpeed(3);
        // The unknown speed 3 is kept on the host and in the settings, while the clock stays at
        // the 4 set before. Reading the stored speed for a battle then gives 1.
        Assert.Equal((3, 4f, 3), (host.SpeedScale, GameTime.Scale, Prefs.GetInt(EcsBattleSessionHelper.BattleSpeedKey)));
        Assert.Equal(1, EcsBattleSessionHelper.StoredBattleSpeed());
        Assert.Throws<NotImplementedException>(() => host.Setup(new object()));
        // The time scale is static and would otherwise carry the 4 over into later tests.
        GameTime.Scale = 1;
    }

    [Fact]
    public void Holding_the_same_card_again_tells_nobody()
    {
        var profile = new SessionProfile([]);
        var changes = 0;
        profile.SelectedCardChanged += () => changes++;
        // Null is already the value here, so setting it again must raise nothing.
        profile.SelectedCard = null;
        Assert.Equal(0, changes);
        var held = new Card(new CardState { Key = "TowerSentry" }, new CardSetting { Key = "TowerSentry" });
        profile.SelectedCard = held;
        profile.SelectedCard = held;
        Assert.Equal(1, changes);
    }
}
