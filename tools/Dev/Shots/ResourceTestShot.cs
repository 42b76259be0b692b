namespace RirazOvuviru.Dev;

/// <summary>The resource test scene, with one holder freed so that its picture waits to unload.</summary>
public sealed class ResourceTestShot : IShot
{
    public string Name => "resource-test";

    public void Take(Stage stage)
    {
        Scenes.Load(ResourceTestScene.Scene);
        stage.RunFrames(3);
        Scenes.FindComponents<ResourceManagerTestAssetOwner>().Last().OnPress();
        stage.RunSeconds(0.5f);
        stage.Save(Name);
    }
}
