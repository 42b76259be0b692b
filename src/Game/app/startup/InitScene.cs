namespace RirazOvuviru;

/// <summary>
/// The first scene: the title landscape with the start-up's bar and texts. It stays loaded beneath the main scene,
/// which keeps the "Core" object alive. The scene of <see cref="ResetSceneController"/> leads back to it and so starts the game afresh.
/// </summary>
public static class InitScene
{
    public const string Key = GameApp.FirstScene;

    /// <summary>Whether the first scene grows the landscape behind its title; a host that never draws leaves it out.</summary>
    public static bool GrowsLandscape { get; set; } = true;

    public static void Register()
    {
        GameAssetsData.Register();
        Scenes.Register(Key, Build);
    }

    private static IEnumerable<SceneObject> Build()
    {
        if (Content.Load<ApplicationOptionsSettings>(ApplicationOptionsSettings.DefaultPath) is { } options)
            ApplicationOptions.Preview(options);
        // The message window needs its texts before the start-up has loaded them.
        var windows = UIWindowsManager.Create(GameWindows.Menu(), autoLaunch: true);
        var bar = Kit.Bar(Tone.Gold).Sized(620, 22);
        bar.IgnoresInput = true;
        var text = new Label
        {
            FontSize = Theme.SmallSize + 2,
            MinFontSize = Theme.SmallSize,
            Weight = Theme.BodyWeight,
            Color = Theme.Cream,
            ShadowColor = Theme.TextShadow,
            Wraps = true,
            Alignment = Anchor.Center,
        };
        var title = Kit.Text(GameApp.Title, 64, FontWeight.Heavy).At(Anchor.Top, 0, 60);
        title.Color = Theme.Gold;
        title.OutlineColor = Color.Hex(0x3A2206);
        // The portal's start-up signs in through the portal; without it the game plays offline.
        var manager = Client.PortalSettings.Load().UsePortal
            ? new QuarvoGameInitManager { Progress = bar, ProgressText = text, WindowsManager = windows, Autorun = true, LoadMain = true }
            : new InitManager { Progress = bar, ProgressText = text, WindowsManager = windows, Autorun = true, LoadMain = true };
        var overlay = new Element("Init").Fill().Holding(
            title,
            Kit.Column(text.Sized(1000, null), bar).Spaced(10).At(Anchor.Bottom, 0, -48));
        manager.Overlay = overlay;
        if (!GrowsLandscape)
            return [overlay, windows.Root, new SceneObject("InitManager").With(manager)];
        manager.Landscape = TitleLandscape.Build();
        return [manager.Landscape, overlay, windows.Root, new SceneObject("InitManager").With(manager)];
    }
}
