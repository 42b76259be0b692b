namespace RirazOvuviru.Dev;

/// <summary>Contact sheets of every model, a few dozen to a sheet, seen from the battle's height, each with its name.</summary>
public sealed class ModelSheetShot : IShot
{
    private const int Columns = 7;
    private const int PerSheet = 21;
    private const float Cell = 3.2f;

    public string Name => "models";

    public void Take(Stage stage)
    {
        EntityKey[] all = [.. TowerModels.All.Keys, .. PropModels.All.Keys, .. CreepModels.All.Keys];
        foreach (var (keys, number) in all.Chunk(PerSheet).Select((keys, i) => (keys, i + 1)))
        {
            var sheet = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var scene = Scenes.Spawn(new SceneObject("Sheet"));
            var rows = (keys.Length + Columns - 1) / Columns;
            var camera = Lens(scene, rows);
            for (var i = 0; i < keys.Length; i++)
                Place(scene, keys[i], new Vector3((i % Columns - (Columns - 1) / 2f) * Cell, 0, ((rows - 1) / 2f - i / Columns) * Cell * 1.1f));
            stage.RunSeconds(0.9f);
            Label(scene, camera, keys);
            stage.RunFrames(2);
            stage.Save($"{Name}-{sheet}");
            scene.Destroy();
            stage.RunFrames(2);
        }
    }

    private static Camera Lens(SceneObject scene, int rows)
    {
        var camera = new Camera { FieldOfView = 30, Lighting = BattleLandscape.Light(SceneryTheme.Named("Meadow")) };
        var eye = scene.AddChild(new SceneObject("Camera") { LocalPosition = new Vector3(0, 14.5f, -13.5f) }.With(camera));
        eye.LookAt(new Vector3(0, 0.6f, -0.4f));
        scene.AddChild(new MeshBuilder().Disc(60, Color.Hex(0x8CC64E), sides: 8).Build().ToObject("Ground", castsShadow: false));
        return camera;
    }

    private static void Place(SceneObject scene, EntityKey key, Vector3 at)
    {
        var model = Models.Build(key)!;
        model.LocalPosition = at;
        model.LocalEulerAngles = new Vector3(0, 200, 0);
        scene.AddChild(new MeshBuilder().Disc(1.1f, Color.Hex(0x7DB446), sides: 8).Build().ToObject("Pad", at + new Vector3(0, 0.01f, 0), castsShadow: false));
        scene.AddChild(model);
        var walk = model.GetComponent<Animator>()!;
        walk.SetFloat(ModelClips.Speed, 1);
    }

    private static void Label(SceneObject scene, Camera camera, EntityKey[] keys)
    {
        foreach (var model in scene.Children.Where(child => child.GetComponent<ModelView>() is not null).ToList())
        {
            var spot = camera.WorldToScreenPoint(model.Position - new Vector3(0, 0, 1.2f)) - new Vector2(75, 0);
            scene.AddChild(new Label(model.Name)
            {
                FontSize = 14,
                Color = Color.White,
                ShadowColor = Color.Black,
                AnchorMin = Anchor.TopLeft,
                AnchorMax = Anchor.TopLeft,
                Offset = spot,
                Width = 150,
                Height = 20,
            });
        }

        _ = keys;
    }
}
