namespace RirazOvuviru;

/// <summary>Gives the main menu's window manager its windows, then runs the menu's start.</summary>
public sealed class MetaBootstrap(MetagameManager metagameManager, UIWindowsManager metagameUiManager) : SceneComponent
{
    public MetagameManager MetagameManager { get; } = metagameManager;

    public UIWindowsManager MetagameUiManager { get; } = metagameUiManager;

    protected override void OnStart()
    {
        if (!Core.Inited)
            return;
        MetagameUiManager.Init(MainMenuScene.GameAssetsData?.MetaWindows ?? GameWindows.Menu());
        StartRoutine(Starting());
    }

    private IEnumerator Starting()
    {
        // The windows' layers come to life in this frame; the start waits for them.
        yield return null;
        yield return MetagameManager.Init();
    }
}
