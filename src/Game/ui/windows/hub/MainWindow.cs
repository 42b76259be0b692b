namespace RirazOvuviru;

/// <summary>
/// The hub of the menu screens. It shows which build this is, in the corner, and each time it is shown lets the
/// trigger table greet the day and react to the return to the main screen.
/// </summary>
public sealed partial class MainWindow : UIWindow<MainWindowContext>
{
    public const string TriggerParameter = "Main";

    /// <summary>The build's version, as players quote it when they write in.</summary>
    public static string BuildVersionName => Core.CoreBuildConfig.BuildVersionName;

    protected override void OnShow()
    {
        _versionLabel.Text = Localization.LocalizeFormat("UI/Version", BuildVersionName);
        // Both run on the hub, so leaving it for another Main window stops them.
        if ((Context?.Metagame?.TriggerManager ?? Core.PlayerProfile?.TriggerManager) is not { } triggers)
            return;
        StartRoutine(triggers.ProcessDateTrigger(GameTime.UtcNow, Manager, null, null));
        StartRoutine(triggers.ProcessTrigger(TriggerType.OpenWindow, TriggerParameter, null, null));
    }
}
