using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// The scene a battle plays in. It starts empty; the battle host, "GameSession", brings the place grown from the
/// level's map, its camera rig and the views, so everything of a battle goes when its scene is unloaded.
/// </summary>
public static class BattleScene
{
    public const string Key = "Battle";

    public static void Register() => Scenes.Register(Key, () => []);

    /// <summary>The battle host with its place, its camera rig and its views.</summary>
    public static SceneObject GameSession(TileMap map)
    {
        var session = new SceneObject(SceneAssistant.GameSessionKey);
        var place = session.AddChild(BattleLandscape.Build(map));
        var host = session.AddComponent(BattleSessionManager.Create());
        host.HUD = BattleHud.Attach(session);
        host.Views = session.AddComponent(new GameEntityViewsManager { ViewsRoot = place });
        host.MapView = session.AddComponent(new MapViewManager());
        if (place.GetComponentInChildren<Camera>() is { } camera)
        {
            host.CameraRig = place.AddChild(new SceneObject(nameof(CameraController))).AddComponent(new CameraController { Camera = camera });
            host.CameraRig.Setup(map.CameraSettingKey);
        }
        return session;
    }
}
