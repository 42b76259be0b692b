namespace RirazOvuviru;

/// <summary>The main menu's scene, and the scenes that it loads beside itself.</summary>
public static class MetaGameScene
{
    public static void Register()
    {
        Scenes.Register(MetagameManager.SceneName, Build);
        ChapterLandscape.Register();
        ChestRoom.Register();
    }

    public static IEnumerable<SceneObject> Build()
    {
        var hud = UIWindowsManager.Create();
        var metagame = new MetagameManager(hud);
        var root = new SceneObject(MetagameManager.SceneName).With(metagame, new MetaBootstrap(metagame, hud));
        return [root, hud.Root];
    }
}
