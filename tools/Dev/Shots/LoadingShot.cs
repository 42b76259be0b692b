/*
 * Pictures the loading screen with its slider switched on and set to 0.62 by hand, so no real
 * loading has to run.
 */
namespace RirazOvuviru.Dev;

public sealed class LoadingShot : IShot
{
    public string Name => "loading";

    public void Take(Stage stage)
    {
        var root = Scenes.Spawn(LoadingScreen.Build());
        var screen = root.GetComponent<LoadingScreen>()!;
        screen.StartRoutine(screen.Showing());
        screen.ProgressSlider!.Active = true;
        screen.ProgressSlider.Value = 0.62f;
        stage.RunSeconds(1.5f);
        stage.Save(Name);
    }
}
