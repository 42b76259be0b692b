/*
 * Sets up the title landscape and a window manager, lets the subclass open its windows in Show,
 * then runs one more second and saves a single picture.
 */
namespace RirazOvuviru.Dev;

/// <summary>A window over the title landscape, as the player would meet it.</summary>
public abstract class WindowShot : IShot
{
    public abstract string Name { get; }

    public void Take(Stage stage)
    {
        Scenes.Spawn(TitleLandscape.Build());
        var windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        // The demo window is added to the menu's own prefabs because ListShot opens it.
        windows.Init(new WindowPrefabsStorage([.. GameWindows.Menu().WindowPrefabs, WindowPrefab.Of<ListDemoWindow>(UIWindowType.Debug)]));
        stage.RunFrames();
        Show(windows, stage);
        stage.RunSeconds(1);
        stage.Save(Name);
    }

    protected abstract void Show(UIWindowsManager windows, Stage stage);
}
