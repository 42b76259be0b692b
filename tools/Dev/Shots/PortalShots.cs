/*
 * Pictures the portal's screens: its main window, its settings, its API console and its login.
 * Three of the shots only override Show and leave the rest to WindowShot, while the console is a
 * scene of its own, so that shot loads it, waits and saves by itself.
 */
namespace RirazOvuviru.Dev;

public sealed class PortalWindowShot : WindowShot
{
    public override string Name => "portal";

    protected override void Show(UIWindowsManager windows, Stage stage) => QuarvoWindowHelper.ShowQuarvoWindow(windows);
}

public sealed class PortalSettingShot : WindowShot
{
    public override string Name => "portal-settings";

    protected override void Show(UIWindowsManager windows, Stage stage)
    {
        ApplicationOptions.Start();
        var audio = Audio.Manager = Scenes.Persistent.Add(new SceneObject("Audio")).AddComponent(new AudioManager());
        // Init is a coroutine and needs frames to finish, so the stage runs until it is done
        // before the window list is set.
        var starting = audio.StartRoutine(audio.Init());
        stage.RunUntil(() => starting.IsDone);
        // Registers QuarvoSettingWindow for the Setting type, ahead of the menu's own prefabs;
        // this has to be done before ShowSetting asks for that window.
        windows.Init(new WindowPrefabsStorage([WindowPrefab.Of<QuarvoSettingWindow>(UIWindowType.Setting), .. GameWindows.Menu().WindowPrefabs]));
        SettingWindowHelper.ShowSetting(windows);
    }
}

public sealed class PortalApiConsoleShot : IShot
{
    public string Name => "portal-api";

    public void Take(Stage stage)
    {
        Scenes.Load(QuarvoApiTestingScene.Key);
        stage.RunSeconds(0.5f);
        stage.Save(Name);
    }
}

public sealed class PortalLoginShot : WindowShot
{
    public override string Name => "portal-login";

    // Filled in as a player types it, so the picture shows the dots and the caret as well.
    protected override void Show(UIWindowsManager windows, Stage stage)
    {
        LoginWindowHelper.ShowLogin(windows, null);
        stage.RunFrames(2);
        Input.ReportText("ann");
        // Pressed and released, so Tab is not left held down while the second text is typed.
        Input.ReportKey(Key.Tab, true);
        Input.ReportKey(Key.Tab, false);
        Input.ReportText("s3cret");
        stage.RunFrames();
    }
}
