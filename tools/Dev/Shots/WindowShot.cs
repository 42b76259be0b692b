namespace RirazOvuviru.Dev;

/// <summary>A window over the title landscape, as the player would meet it.</summary>
public abstract class WindowShot : IShot
{
    public abstract string Name { get; }

    public void Take(Stage stage)
    {
        Scenes.Spawn(TitleLandscape.Build());
        var windows = Scenes.Spawn(UIWindowsManager.Create(GameWindows.Menu()).Root).GetComponent<UIWindowsManager>()!;
        windows.Init(GameWindows.Menu());
        stage.RunFrames();
        Show(windows, stage);
        stage.RunSeconds(1);
        stage.Save(Name);
    }

    protected abstract void Show(UIWindowsManager windows, Stage stage);
}
