using RirazOvuviru.ecs.PerformanceTesting;

namespace RirazOvuviru;

/// <summary>
/// Developer scenes of the asset layer and the entity framework: "ResourceTest" shares pictures among holders through
/// the resource assistant, and "EcsStressTest" churns entities every frame beside a frame-rate view.
/// </summary>
public static class ResourceTestScene
{
    public const string Scene = "ResourceTest";
    public const string StressScene = "EcsStressTest";
    public const int StressAmount = 2000;

    /// <summary>Three pictures, so that holders share some and not others.</summary>
    public static readonly string[] AssetPaths = ["Art/Chests/ChestHero", "Art/Chests/ChestChallenge", "Art/Talents/StartCoins"];

    public static void Register()
    {
        Scenes.Register(Scene, Build);
        Scenes.Register(StressScene, BuildStress);
    }

    private static IEnumerable<SceneObject> Build()
    {
        var windows = Windows();
        var assistant = new SceneObject("ResourceAssistant").With(new ResourceAssistant());
        assistant.GetComponent<ResourceAssistant>()!.Install(new ResourcesObjectsManager());
        var holders = new GridLayout { Columns = 6, CellSize = new Vector2(130, 130), Spacing = new Vector2(14, 14) }.Sized(6 * 130 + 5 * 14, 2 * 130 + 14);
        var status = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        var count = 0;
        Element Holder()
        {
            var image = new Image { IgnoresInput = true }.Fill();
            image.Margin = 18;
            var holder = new Image(Theme.ButtonFace(Tone.Plain)) { Name = "Holder" }.Sized(130, 130).Catching().Holding(image);
            var owner = holder.AddComponent(new ResourceManagerTestAssetOwner(AssetPaths[count++ % AssetPaths.Length], image));
            holder.PointerClick = _ => owner.OnPress();
            return holder;
        }

        var controller = new ResourceManagerTestController(holders, Holder, status);
        var screen = new Element("ResourceTest").Fill().With(controller).Holding(
            Kit.Panel(
                Kit.Title("UI/Debug/ResourceTest"),
                status,
                Kit.Well(holders),
                Kit.Row(
                    Kit.Button("UI/Debug/AddHolder", controller.AddAssetHolder, Tone.Confirm),
                    Kit.Button("UI/Debug/RemoveHolder", controller.RemoveAssetHolder, Tone.Destroy)).Spaced(20)).Sized(900, null).At(Anchor.Center));
        for (var i = 0; i < 4; i++)
            controller.AddAssetHolder();
        return [TitleLandscape.Build(), assistant, screen, windows.Root];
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
