/*
 * Pictures the title landscape alone, one second in, with no window over it.
 */
namespace RirazOvuviru.Dev;

public sealed class LandscapeShot : IShot
{
    public string Name => "landscape";

    public void Take(Stage stage)
    {
        Scenes.Spawn(TitleLandscape.Build());
        stage.RunSeconds(1);
        stage.Save(Name);
    }
}
