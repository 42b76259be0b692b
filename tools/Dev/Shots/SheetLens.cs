namespace RirazOvuviru.Dev;

/// <summary>The camera and ground of a contact sheet: a grid of cells seen from the battle's height, framed to fit.</summary>
public static class SheetLens
{
    public static Camera Place(SceneObject scene, int columns, int rows, float cell, Color ground)
    {
        var camera = new Camera { FieldOfView = 30, Lighting = BattleLandscape.Light(SceneryTheme.Named("Meadow")) };
        // Wide enough for the columns at 16:9, and for the rows seen at a slant.
        var distance = MathF.Max(columns * cell * 1.12f, rows * cell * 2.1f);
        var pitch = 50 * MathEx.DegToRad;
        var target = new Vector3(0, 0.8f, 0.1f * cell);
        var eye = scene.AddChild(new SceneObject("Camera") { LocalPosition = target + new Vector3(0, MathF.Sin(pitch), -MathF.Cos(pitch)) * distance }.With(camera));
        eye.LookAt(target);
        scene.AddChild(new MeshBuilder().Disc(70, ground, sides: 12).Build().ToObject("Ground", castsShadow: false));
        return camera;
    }

    /// <summary>Where cell <paramref name="index"/> of the grid sits, the first at the far left.</summary>
    public static Vector3 Cell(int index, int columns, int rows, float cell) =>
        new((index % columns - (columns - 1) / 2f) * cell, 0, ((rows - 1) / 2f - index / columns) * cell);

    public static Label Caption(Camera camera, string text, Vector3 under) => new(text)
    {
        FontSize = 14,
        Color = Color.White,
        ShadowColor = Color.Black,
        AnchorMin = Anchor.TopLeft,
        AnchorMax = Anchor.TopLeft,
        Offset = camera.WorldToScreenPoint(under),
        Width = 200,
        Height = 20,
    };
}
