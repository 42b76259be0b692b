/*
 * Spawns the probe scene in the engine alone and reports a press and release at the button's
 * centre, which must turn the cube green.
 */
namespace RirazOvuviru.Tests;

public sealed class WindowlessTests : EngineTest
{
    [Fact]
    public void Scene_of_the_window_test_is_clicked_without_a_window_too()
    {
        var cube = ProbeScene.Spawn();
        RunFrames();
        Input.ReportMove(ProbeScene.ButtonCenter);
        Input.ReportButton(PointerButton.Left, down: true);
        Input.ReportButton(PointerButton.Left, down: false);
        RunFrames();
        Assert.Equal(new Color(0, 1, 0), cube.Tint);
    }
}
