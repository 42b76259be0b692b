/*
 * Sets up a scene for trying windows and logs what happens in them. Build loads the texts, creates
 * the window manager and adds a menu whose buttons each open one window with callbacks that end in
 * Report. Beside the menu, Driver watches the top service window and logs where its controls
 * stand, and AudioStarter brings up the sound. A test can thus click by EntryCenter and the logged
 * positions, and follow the results in the log.
 */
namespace RirazOvuviru;

/// <summary>
/// A developer's scene with a button for each kind of window, to try them by mouse and keys. What the windows
/// answer is written to the log, where a test that drives the real window reads it.
/// </summary>
public static class UiShowcase
{
    public const string Scene = "UiShowcase";
    /// <summary>
    /// In the demo's four columns this makes 125 rows, far more than the four that its views cover.
    /// </summary>
    public const int ListLength = 500;

    /// <summary>The centres of the menu's buttons in canvas units, in the order of <see cref="Entries"/>.</summary>
    public static readonly string[] Entries = ["Message", "Dialog", "Settings", "Loading", "Block", "List"];

    /// <summary>
    /// Must agree with the column's place at 40, 120 and the button size of 260 by 64 in Entry:
    /// half a button is added to the corner, and each entry lies 80 lower. Index 2, Settings, gives
    /// (170, 312).
    /// </summary>
    public static Vector2 EntryCenter(int index) => new(40 + 130, 120 + 32 + index * 80);

    public static void Register() => Scenes.Register(Scene, Build);

    private static IEnumerable<SceneObject> Build()
    {
        // Texts already loaded are kept; otherwise they are read here at once, before any window
        // or menu button is built.
        if (!Localization.IsInit && Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath(TipsRandomGenerator.Language)) is { } texts)
            Localization.Init(texts);
        Core.Options ??= ApplicationOptions.Start();
        var windows = UIWindowsManager.Create(new WindowPrefabsStorage([
            .. GameWindows.Menu().WindowPrefabs,
            WindowPrefab.Of<ListDemoWindow>(UIWindowType.Debug),
        ]), autoLaunch: true);
        var menu = new Element("Showcase").Fill().With(new Driver(windows));
        menu.AddChild(Kit.Column([.. Entries.Select((entry, i) => Entry(entry, windows))]).At(Anchor.TopLeft, 40, 120));
        return [TitleLandscape.Build(), windows.Root, menu, new SceneObject("Audio").With(new AudioStarter())];
    }

    /// <summary>
    /// The last case takes every name not listed above it, which among Entries is only "List", so a
    /// new entry without its own case would open the list too.
    /// </summary>
    private static Button Entry(string name, UIWindowsManager windows)
    {
        Action open = name switch
        {
            "Message" => () => MessageWindowHelper.ShowMessage(windows, "Welcome back!",
                "Your towers kept watch while you were away.", () => Report("message closed")),
            "Dialog" => () => MessageWindowHelper.ShowDialog(windows, "Leave the battle?",
                "The wave will be lost, but your cards stay with you.", () => Report("dialog yes"), () => Report("dialog no")),
            "Settings" => () => SettingWindowHelper.ShowSetting(windows)?.Closed +=
                _ => Report($"settings closed, music at {Audio.GetVolume(SettingWindow.MusicVolume):0.00}"),
            "Loading" => () => Scenes.Spawn(LoadingScreen.Build()).GetComponent<LoadingScreen>()!.StartRoutine(Loading()),
            "Block" => () =>
            {
                // The callback looks the block up at the click, because the local variable has no
                // value yet while the call that assigns it is being written out.
                var block = BlockWindowHelper.ShowBlock(windows, clickCallback: () => BlockWindowHelper.GetBlock(windows)?.FadeOut(true));
                Watch(block, "block closed");
                block?.FadeIn(() => Report("block faded"));
            }
            ,
            _ => () => Watch(windows.ShowWindow(new ListDemoWindowContext(ListLength) { Picked = card => Report("picked " + card) }), "list closed"),
        };
        return Kit.Button(name, open, Tone.Neutral).Sized(260, 64);
    }

    /// <summary>
    /// A null window, from a show that gave none, is passed over and nothing is reported for it.
    /// </summary>
    private static void Watch(IUIWindow? window, string closed) => window?.Closed += _ => Report(closed);

    /// <summary>
    /// Runs on the loading screen's own component, so the screen must be spawned first. Hiding only
    /// lowers the alpha and leaves the screen in the scene; Destroy therefore comes after it, and
    /// the last report follows in the same step.
    /// </summary>
    private static IEnumerator Loading()
    {
        var screen = Scenes.FindComponent<LoadingScreen>()!;
        Report("loading shown");
        yield return screen.Showing();
        Report("tip " + screen.Owner.GetComponent<TipsRandomGenerator>()?.TipsText.Text);
        yield return Wait.RealSeconds(2.5f);
        yield return screen.Hiding();
        screen.Owner.Destroy();
        Report("loading hidden");
    }

    private static void Report(string what) => Log.Message("Showcase: " + what);

    /// <summary>Reports where the top window's buttons and sliders are, which a test needs to click them.</summary>
    private sealed class Driver(UIWindowsManager windows) : SceneComponent
    {
        /// <summary>
        /// The window last reported, kept after it closes, so the same instance is not reported
        /// twice in a row.
        /// </summary>
        private IUIWindow? _reported;
        private IUIWindow? _appearing;
        private double _appearedAt;

        protected override void OnLateUpdate()
        {
            // Only the ServiceModal layer is watched. A window of no width has not been laid out,
            // and its positions would be useless, so it is tried again on a later frame.
            var top = windows.GetLayer(UIWindowsLayerType.ServiceModal).Current;
            if (top == _reported || top is not { Shown: true } || top.RectTransform.Size.X <= 0)
                return;

            // A window still swelling into place would take a click meant for its final layout somewhere else.
            if (top != _appearing)
                (_appearing, _appearedAt) = (top, GameTime.RealNow + Theme.AppearSeconds + 0.1);
            if (GameTime.RealNow < _appearedAt)
                return;
            // Marked before the kind is checked, so a window with nothing to report is also dealt
            // with just once.
            _reported = top;
            if (top is SettingWindow)
                ReportSliders(top);
            if (top is not MessageWindow message)
                return;
            // Only buttons whose name is a whole number are logged; the others are skipped.
            foreach (var button in message.RectTransform.Tree().OfType<Button>().Where(button => int.TryParse(button.Name, out _)))
                Report($"button {button.Name} at {button.CanvasRect.Center.X:0} {button.CanvasRect.Center.Y:0}");
        }

        private static void ReportSliders(IUIWindow window)
        {
            // Both ends are given so that a test can work out where to click for a value: from 400
            // to 800, the middle is at 600.
            foreach (var slider in window.RectTransform.Tree().OfType<Slider>())
                Report($"slider {slider.Name} from {slider.CanvasRect.Min.X:0} to {slider.CanvasRect.Max.X:0} at {slider.CanvasRect.Center.Y:0}");
        }
    }

    /// <summary>Starts the sound so that the volumes have something to act on.</summary>
    private sealed class AudioStarter : SceneComponent
    {
        protected override void OnStart()
        {
            // An existing manager is kept, so entering the scene again does not add a second one
            // over it.
            if (Audio.Manager is not null)
                return;
            var manager = Audio.Manager = Owner.AddComponent(new AudioManager());
            StartRoutine(manager.Init());
        }
    }
}
