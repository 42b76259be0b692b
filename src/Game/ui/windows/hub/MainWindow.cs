namespace RirazOvuviru;

/// <summary>The hub of the menu screens. It shows which build this is, in the corner.</summary>
public sealed partial class MainWindow : UIWindow<MainWindowContext>
{
    /// <summary>The build's version, as players quote it when they write in.</summary>
    public static string BuildVersionName => Core.CoreBuildConfig.BuildVersionName;

    protected override void OnShow() => _versionLabel.Text = Localization.LocalizeFormat("UI/Version", BuildVersionName);
}
