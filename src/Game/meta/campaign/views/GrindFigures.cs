namespace RirazOvuviru;

/// <summary>
/// The camps that stand for grinds on a chapter's map: a tent in the colour of the grind's kind under a pennant, which
/// flies taller while the grind is new.
/// </summary>
public static class GrindFigures
{
    private static readonly Dictionary<(MapLevelType, bool), Mesh> Built = [];

    private static Color CanvasOf(MapLevelType type) => type switch
    {
        MapLevelType.GrindNormal => Color.Hex(0x4FA3E0),
        MapLevelType.GrindMedium => Color.Hex(0x9B5FE0),
        MapLevelType.GrindHard => Color.Hex(0xE0613C),
        MapLevelType.GrindEvent => Color.Hex(0xF2C230),
        _ => Color.Hex(0xC9C2B2),
    };

    public static SceneObject Build(MapLevelType type, bool isNew)
    {
        Mesh mesh;
        lock (Built)
        {
            if (!Built.TryGetValue((type, isNew), out mesh!))
                Built[(type, isNew)] = mesh = Tent(CanvasOf(type), isNew);
        }

        var figure = mesh.ToObject(GrindLevelPointView.FigureName);
        figure.Layer = ChapterLandscape.ChapterLayer;
        return figure;
    }

    private static Mesh Tent(Color canvas, bool isNew)
    {
        var pole = isNew ? 3.2f : 2.4f;
        return new MeshBuilder()
            .Disc(1.5f, Color.Hex(0xB8AE98), new(0, 0.04f, 0))
            .Cone(1.2f, 1.7f, canvas, new(0, 0, 0), sides: 6)
            .Cylinder(0.06f, pole, Color.Hex(0x6B4A2B), new(0, 0, 0))
            .Prism([new(0, 0), new(0.8f, -0.25f), new(0, -0.5f)], 0.04f, isNew ? Color.Hex(0xFFE066) : canvas.Darker(0.15f), new(0.05f, pole, 0))
            .Build();
    }
}
