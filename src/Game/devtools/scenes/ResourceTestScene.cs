using RirazOvuviru.ecs.PerformanceTesting;

namespace RirazOvuviru;

/// <summary>
/// Developer scenes of the asset layer and the entity framework: "ResourceTest" shares pictures among holders through
/// the resource assistant, and "EcsStressTest" churns entities every frame beside a frame-rate view.
/// </summary>
public static class ResourceTestScene
{
    public const string Scene = "ResourceTest";

    /// <summary>Loaded beside the test and unloaded again by its buttons.</summary>
    public const string AdditiveScene = "ResourceTestAdditive";
    public const int AdditiveHolders = 6;
    public const string StressScene = "EcsStressTest";
    public const int StressAmount = 2000;

    /// <summary>Three pictures, so that holders share some and not others.</summary>
    public static readonly string[] AssetPaths = ["Art/Chests/ChestHero", "Art/Chests/ChestChallenge", "Art/Talents/StartCoins"];

    public static void Register()
    {
        Scenes.Register(Scene, Build);
        Scenes.Register(AdditiveScene, BuildAdditive);
        Scenes.Register(StressScene, BuildStress);
    }

    private static IEnumerable<SceneObject> Build()
    {
        var windows = Windows();
        EnsureAssistant();
        var holders = new GridLayout { Columns = 4, CellSize = new Vector2(130, 130), Spacing = new Vector2(14, 14) }.Sized(4 * 130 + 3 * 14, 2 * 130 + 14);
        var status = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        var count = 0;
        var controller = new ResourceManagerTestController(holders, () => Holder(count++), status, AdditiveScene, Scene);
        var screen = new Element("ResourceTest").Fill().With(controller).Holding(
            Kit.Panel(
                Kit.Title("UI/Debug/ResourceTest"),
                status,
                Kit.Well(holders),
                Kit.Row(
                    Kit.Button("UI/Debug/AddHolder", controller.AddAssetHolder, Tone.Confirm),
                    Kit.Button("UI/Debug/RemoveHolder", controller.RemoveAssetHolder, Tone.Destroy)).Spaced(20),
                Kit.Row(
                    Kit.Button("UI/Debug/AddScene", controller.AddAdditiveScene, Tone.Confirm),
                    Kit.Button("UI/Debug/RemoveScene", controller.RemoveAdditiveScene, Tone.Destroy),
                    Kit.Button("UI/Debug/RemoveStartScene", controller.RemoveStartScene, Tone.Destroy)).Spaced(14)).Sized(680, null).At(Anchor.TopLeft, 20, 16));
        for (var i = 0; i < 4; i++)
            controller.AddAssetHolder();
        return [TitleLandscape.Build(), screen, windows.Root];
    }

    /// <summary>A strip of holders of its own, filled as it starts, and the way back once the test beside it is gone.</summary>
    private static IEnumerable<SceneObject> BuildAdditive()
    {
        var grid = new GridLayout { CellSize = new Vector2(96, 96), Spacing = new Vector2(10, 10) }.Sized(4 * 96 + 3 * 10, 2 * 96 + 10);
        var back = Kit.Button("UI/Debug/ReloadTest", () => Scenes.Load(Scene), Tone.Neutral);
        var strip = Kit.Panel(Kit.Caption("UI/Debug/AdditiveScene"), Kit.Well(grid), back).At(Anchor.Right, -20, 0);
        var count = 0;
        strip.AddComponent(new TestContainerFiller(() => Holder(count++, 96), grid, grid, AdditiveHolders));
        return [new Element(AdditiveScene).Fill().Holding(strip)];
    }

    private static Image Holder(int index, float size = 130)
    {
        var image = new Image { IgnoresInput = true }.Fill();
        image.Margin = size * 0.14f;
        var holder = new Image(Theme.ButtonFace(Tone.Plain)) { Name = "Holder" }.Sized(size, size).Catching().Holding(image);
        var owner = holder.AddComponent(new ResourceManagerTestAssetOwner(AssetPaths[index % AssetPaths.Length], image));
        holder.PointerClick = _ => owner.OnPress();
        return holder;
    }

    // Kept apart from the test's scenes, so that the pictures of either scene still load once the other is gone.
    private static void EnsureAssistant()
    {
        if (ResourceAssistant.Instance is not null)
            return;
        var assistant = Scenes.Persistent.Add(new SceneObject("ResourceAssistant").With(new ResourceAssistant()));
        var component = assistant.GetComponent<ResourceAssistant>()!;
        component.Install(new ResourcesObjectsManager());
        Core.ResourceAssistant = component;
    }

    private static IEnumerable<SceneObject> BuildStress()
    {
        var windows = Windows();
        var fps = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        var screen = new Element("EcsStressTest").Fill().Holding(
            Kit.Panel(Kit.Title("UI/Debug/StressTest"), fps).Sized(800, null).At(Anchor.Center));
        screen.AddComponent(new FpsView(fps));
        screen.AddComponent(new NovaInstantiationTesting { Amount = StressAmount });
        return [TitleLandscape.Build(), screen, windows.Root];
    }

    // The scene's own window manager, so that the debug window's hot key has somewhere to open it.
    private static UIWindowsManager Windows()
    {
        TestScenes.EnsureProfile();
        Core.Options ??= ApplicationOptions.Start();
        var windows = UIWindowsManager.Create(new WindowPrefabsStorage([.. GameWindows.Common()]), autoLaunch: true);
        Core.ActiveWindowsManager = windows;
        return windows;
    }
}
