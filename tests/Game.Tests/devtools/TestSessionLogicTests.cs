namespace RirazOvuviru.Tests;

public sealed class TestSessionLogicTests : OlderSessionFixture
{
    [Fact]
    public void The_debug_window_over_a_test_battle_switches_the_loop()
    {
        var host = new OlderSessionTestBootstrap();
        Begin(new TestSessionLogic(host), Waves(Wave(1000, EntityKey.CreepGoblin)));
        RunFrames();
        var window = DebugWindowHelper.Open(HUD, Host)!;
        RunFrames(2);
        window.RectTransform.Tree().OfType<Toggle>().First(tab => tab.Name == DebugWindow.Battle).IsOn = true;
        var toggle = window.RectTransform.Tree().OfType<Toggle>().First(element => element.Name == DebugWindow.ActionKey(DebugWindow.Battle, "Creeps walk in a loop"));
        window.OnActionToggleClick(toggle);
        Assert.True(host.Loop);
        Assert.True(toggle.IsOn);
    }
}
