namespace RirazOvuviru;

/// <summary>The plain place that the developers' wave tools stand their creeps in: a meadow with a road down its middle.</summary>
public static class DevStage
{
    public static readonly Lighting Light = new()
    {
        SunDirection = new Vector3(0.55f, -0.7f, 0.45f),
        Sun = new Color(0.64f, 0.55f, 0.38f),
        Horizon = Color.Hex(0xD9EEF2),
        Zenith = Color.Hex(0x4B9BEA),
        Haze = (60, 220),
    };

    private static readonly SceneryPalette Palette = new();

    /// <summary>The road runs along z, from a little in front of the first creep to far behind the last.</summary>
    public static SceneObject Ground()
    {
        var land = Terrain.Ground(Palette, new Vector2(-60, -160), new Vector2(60, 40), 2.4f, new Random(5));
        var road = new MeshBuilder()
            .Box(new Vector3(3.2f, 0.02f, 164), Palette.Verge, at: new(0, 0.03f, -78))
            .Box(new Vector3(2.6f, 0.02f, 164), Palette.Road, at: new(0, 0.05f, -78))
            .Build();
        // The ground comes in squares, so that what lies out of view is left out.
        return new SceneObject("Ground").Holding([
            .. land.CutIntoSquares(12).Select(square => square.ToObject("Land", castsShadow: false)), road.ToObject("Road", castsShadow: false)]);
    }

    /// <summary>The gold ring under the creep that is picked.</summary>
    public static SceneObject Marker() => new MeshBuilder()
        .Ring(0.5f, 0.62f, Color.Hex(0xFFC83D), sides: 16)
        .Build().ToObject("Picked", castsShadow: false);

    /// <summary>A flat plate along a wave's queue.</summary>
    public static SceneObject Plate() => new MeshBuilder()
        .Box(new Vector3(0.5f, 0.04f, 0.5f), Color.Hex(0xFFC83D), at: new(0, 0.05f, 0))
        .Build().ToObject("Tile", castsShadow: false);
}
