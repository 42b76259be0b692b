/*
 * Checks that the loop switch on the test battle's host reaches the creeps' path movers, both when
 * set in code and when set through the debug window. The fixture begins a session around the host,
 * a frame brings it to life, and the tests then spawn walkers by hand or press the window's
 * toggle.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class TestSessionLogicTests : OlderSessionFixture
{
    [Fact]
    public void Switching_the_loop_reaches_every_walker_and_later_walkers_start_with_it()
    {
        var host = new OlderSessionTestBootstrap();
        Begin(new TestSessionLogic(host), Waves(Wave(1000, EntityKey.CreepGoblin)));
        RunFrames();
        var first = Walker();
        RunFrames();
        Assert.False(first.PathMover!.Loop);

        // The flag is set on the host, not on the walker, so a frame must run before the walker's
        // own mover can show it.
        host.Loop = true;
        RunFrames();
        Assert.True(first.PathMover.Loop);
        var later = Walker();
        RunFrames();
        Assert.True(later.PathMover!.Loop);
    }

    [Fact]
    public void The_debug_window_over_a_test_battle_switches_the_loop()
    {
        var host = new OlderSessionTestBootstrap();
        Begin(new TestSessionLogic(host), Waves(Wave(1000, EntityKey.CreepGoblin)));
        RunFrames();
        var window = DebugWindowHelper.Open(HUD, Host)!;
        RunFrames(2);
        // The battle tab is switched on before its action toggle is looked up in the same window
        // tree.
        window.RectTransform.Tree().OfType<Toggle>().First(tab => tab.Name == DebugWindow.Battle).IsOn = true;
        var toggle = window.RectTransform.Tree().OfType<Toggle>().First(element => element.Name == DebugWindow.ActionKey(DebugWindow.Battle, "Creeps walk in a loop"));
        window.OnActionToggleClick(toggle);
        Assert.True(host.Loop);
        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// Spawns a creep straight through the scenario manager, then gives it the primary path and the
    /// Alive state by hand, so it doesn't depend on the timing of a wave.
    /// </summary>
    private Entity Walker()
    {
        var kind = new EntitySetting
        {
            Flags = EntityFlags.Creep,
            MainModifiers = new MainModifiers { MaxHp = 100f, MoveSpeed = 0.1f },
            Health = new HealthComponentSetting(),
            Effects = EffectsComponentSetting.Default,
            PathMover = PathMoverSetting.Default,
        };
        var walker = Game.ScenarioManager.SpawnEntity(kind, 0, Game.Map[0]);
        walker.PathMover!.SetCheckpoints(Game.Map.GetCheckpoints(TilePath.Primary), 1);
        walker.State = EntityState.Alive;
        return walker;
    }
}
