/*
 * Opens the debug window on an ensured profile and enters a count of 25 before the picture.
 */
namespace RirazOvuviru.Dev;

public sealed class DebugShot : WindowShot
{
    public override string Name => "debug";

    protected override void Show(UIWindowsManager windows, Stage stage)
    {
        TestScenes.EnsureProfile();
        var window = DebugWindowHelper.Open(windows)!;
        window.OnCountFieldEndEdit("25");
        stage.RunFrames(2);
    }
}
