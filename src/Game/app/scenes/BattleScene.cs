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
        host.CameraRig = CameraRig(place, map);
        return session;
    }

    /// <summary>
    /// The part of the canvas that the battle's bars leave clear: the lives, coins and buttons along the top reach 74
    /// units down, the card bar stands 160 units high at the bottom, and a little room is kept at the sides.
    /// </summary>
    public static Rect ClearOfHud(Vector2 canvas) => new(new Vector2(12, 82), canvas - new Vector2(24, 82 + 168));

    /// <summary>The rig over the place's camera, framed so that every road and pad of the map lies clear of the bars.</summary>
    public static CameraController? CameraRig(SceneObject place, TileMap map)
    {
        if (place.GetComponentInChildren<Camera>() is not { } camera)
            return null;
        var rig = place.AddChild(new SceneObject(nameof(CameraController))).AddComponent(new CameraController { Camera = camera });
        rig.Setup(map.CameraSettingKey);
        var (min, max) = BattleLandscape.Framed(map);
        rig.Fit(min, max, ClearOfHud(Screen.Size), ComposedFor);
        return rig;
    }

    /// <summary>The map size that the battle's camera setting was drawn for: 18 by 9 tiles.</summary>
    private static readonly Vector2 ComposedFor = new(36, 18);
}
