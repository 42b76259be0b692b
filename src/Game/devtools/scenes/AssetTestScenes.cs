/*
 * Registers six scene keys, each with a builder that runs when its scene is loaded. A builder
 * makes its controls, puts them on a centred panel through Screen, attaches the component that
 * does the test, and passes the screen to With, which adds the profile and window manager that a
 * scene started on its own needs. The tests report through the label from Status, apart from the
 * catalogue sandbox, which has buttons and a picture instead.
 */
namespace RirazOvuviru;

/// <summary>
/// Developer scenes of the asset systems, one each: the catalogue's sprite loader, window templates through the
/// catalogue, a bundle from the content host checked by its manifest, the memory a bundle holds, bundles read beside
/// the program, and the world's shaders.
/// </summary>
public static class AssetTestScenes
{
    public const string CataloguesSandbox = "CataloguesSandbox";
    public const string CatalogueSceneLoad = "CatalogueSceneLoad";
    public const string BundleIntegrity = "BundleIntegrityCheck";
    public const string BundleMemory = "BundlesMemoryUsage";
    public const string LocalBundles = "LocalBundles";
    public const string BundleShader = "BundleShaderTest";

    /// <summary>The catalogue key under which the menu screens' window templates are found.</summary>
    public const string MetaWindowsKey = "MetaWindows";

    /// <summary>
    /// CataloguesSandboxTest makes two buttons for each key, and the grid in BuildCataloguesSandbox
    /// is sized for three keys, so a change in their number calls for a new grid height.
    /// </summary>
    public static readonly string[] TestSpriteKeys = ["Icons/Star", "Icons/Heart", "Art/Spells/MagicBless"];

    /// <summary>
    /// Only stores the builders under their keys; the scenes can be loaded by key once this has
    /// run.
    /// </summary>
    public static void Register()
    {
        Scenes.Register(CataloguesSandbox, BuildCataloguesSandbox);
        Scenes.Register(CatalogueSceneLoad, BuildCatalogueSceneLoad);
        Scenes.Register(BundleIntegrity, BuildBundleIntegrity);
        Scenes.Register(BundleMemory, BuildBundleMemory);
        Scenes.Register(LocalBundles, BuildLocalBundles);
        Scenes.Register(BundleShader, BuildBundleShader);
    }

    private static IEnumerable<SceneObject> BuildCataloguesSandbox()
    {
        var picture = new Image { IgnoresInput = true }.Sized(160, 160);
        var loader = picture.AddComponent(new CataloguesSpriteLoader(picture));
        // Three keys with two buttons each fill three rows of two columns: the width is 2 * 300 +
        // 12 = 612 and the height 3 * 56 + 2 * 12 = 192.
        var buttons = new GridLayout { Columns = 2, CellSize = new Vector2(300, 56), Spacing = new Vector2(12, 12) }.Sized(612, 3 * 56 + 2 * 12);
        var screen = Screen("UI/Debug/CataloguesSandbox", Kit.Well(picture), buttons);
        screen.AddComponent(new CataloguesSandboxTest((key, click) => Kit.Button(key, click), buttons, loader, TestSpriteKeys));
        return With(screen);
    }

    private static IEnumerable<SceneObject> BuildCatalogueSceneLoad()
    {
        // The templates are registered before the test component exists, because it asks the
        // catalogue for this key as soon as it starts.
        Content.Register(MetaWindowsKey, GameWindows.Menu);
        var status = Status();
        var screen = Screen("UI/Debug/CatalogueSceneLoad", status);
        screen.AddComponent(new CatalogueSceneLoadTest(MetaWindowsKey, status));
        return With(screen);
    }

    private static IEnumerable<SceneObject> BuildBundleIntegrity()
    {
        var status = Status();
        var picture = new Image { IgnoresInput = true }.Sized(160, 160);
        // A missing build configuration or path becomes an empty host, which the controller
        // reports in its status instead of sending a request.
        var host = Content.Create<CoreBuildConfig>(CoreBuildConfig.DefaultPath)?.AssetBundlesDownloadPath ?? "";
        var screen = Screen("UI/Debug/BundleIntegrity", status, Kit.Well(picture));
        screen.AddComponent(new BundleIntegrityCheckController(host, "card", picture, "Art/Spells/MagicBless", status));
        return With(screen);
    }

    private static IEnumerable<SceneObject> BuildBundleMemory()
    {
        // This manager serves only to name the folder and is not attached to the scene; the test
        // reads the bundle file itself.
        var folder = new LocalBundlesManager().CHACHE_PATH;
        // Packs only when the file is missing, so a bundle already in the folder is used as it is,
        // even if its sources have changed since. Delete the file to have it packed anew.
        if (!File.Exists(Path.Combine(folder, "card")))
            BundlePacker.PackInto(folder, "card");
        var status = Status();
        var picture = new Image { IgnoresInput = true }.Sized(140, 140);
        var loaded = new Image { IgnoresInput = true }.Sized(140, 140);
        var imageLoader = loaded.AddComponent(new CustomImageLoader(loaded));
        // The image loader's pictures go through an assistant that belongs to this scene, and it
        // gets its objects manager before the scene starts.
        var assistant = new SceneObject("ResourceAssistant").With(new ResourceAssistant());
        assistant.GetComponent<ResourceAssistant>()!.Install(new ResourcesObjectsManager());
        // The buttons need the component and the component's screen needs the buttons, so the
        // handlers capture this variable and it is filled last. The null-forgiving access holds
        // because a press can only come after the builder has returned.
        BundlesMemoryUsage? memory = null;
        var screen = Screen("UI/Debug/BundleMemory", status, Kit.Row(Kit.Well(picture), Kit.Well(loaded)).Spaced(20),
            Kit.Row(
                Kit.Button("UI/Debug/LoadBundle", () => memory!.LoadBundle = true, Tone.Confirm),
                Kit.Button("UI/Debug/LoadOnePicture", () => memory!.LoadSingleBundleAsset = true),
                Kit.Button("UI/Debug/LoadAllPictures", () => memory!.LoadAllBundleAsset = true)).Spaced(12),
            Kit.Row(
                Kit.Button("UI/Debug/UnloadBundle", () => memory!.UnLoadSingleBundleAsset = true, Tone.Destroy),
                Kit.Button("UI/Debug/ImageOne", () => memory!.LoadImageOne = true),
                Kit.Button("UI/Debug/ImageTwo", () => memory!.LoadImageTwo = true)).Spaced(12));
        memory = screen.AddComponent(new BundlesMemoryUsage(Path.Combine(folder, "card"), picture, imageLoader, status));
        // The assistant is a root object of its own, so it has to be returned beside the screen to
        // become part of the scene.
        return [.. With(screen), assistant];
    }

    private static IEnumerable<SceneObject> BuildLocalBundles()
    {
        var status = Status();
        var screen = Screen("UI/Debug/LocalBundles", status);
        screen.AddComponent(new LocalBundlestest(status));
        return With(screen);
    }

    private static IEnumerable<SceneObject> BuildBundleShader()
    {
        var status = Status();
        // One manager is shared: it is added to the screen as a component, and the test waits for
        // that same instance to be initialized before asking for its bundle.
        var manager = new LocalBundlesManager();
        var screen = Screen("UI/Debug/BundleShader", status,
            Kit.Row(
                Kit.Button("UI/Debug/Lit", () => Graphics.SetShader(Graphics.WorldMaterial, Graphics.LitShader)),
                Kit.Button("UI/Debug/Flat", () => Graphics.SetShader(Graphics.WorldMaterial, Graphics.FlatShader))).Spaced(20));
        screen.AddComponent(manager);
        screen.AddComponent(new AssetBundleShaderTesting(manager, status));
        return [TitleLandscape.Build(), .. With(screen)];
    }

    private static Label Status() => Kit.Text("", Theme.BodySize, FontWeight.Bold);

    /// <summary>
    /// The title serves both as the element's name and as the panel's heading; the width is fixed
    /// at 900 and the height left open.
    /// </summary>
    private static Element Screen(string title, params Element[] content) =>
        new Element(title).Fill().Holding(Kit.Panel([Kit.Title(title), .. content]).Sized(900, null).At(Anchor.Center));

    // The scene's own window manager, so that the debug window's hot key has somewhere to open it.
    private static IEnumerable<SceneObject> With(Element screen)
    {
        // The profile is ensured before the window manager is created, and the manager becomes the
        // active one in Core. Its root must be returned with the screen, or its windows would have
        // no place in the scene.
        TestScenes.EnsureProfile();
        var windows = UIWindowsManager.Create(new WindowPrefabsStorage([.. GameWindows.Common()]), autoLaunch: true);
        Core.ActiveWindowsManager = windows;
        return [screen, windows.Root];
    }
}
