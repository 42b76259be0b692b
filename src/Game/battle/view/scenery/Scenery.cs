namespace RirazOvuviru;

/// <summary>Recipes for what grows and lies about. A tree is about two units tall.</summary>
public static class Scenery
{
    public static Mesh Pine(SceneryPalette palette)
    {
        var pine = new MeshBuilder().Lathe([(0.13f, 0), (0.1f, 0.45f)], palette.Wood, sides: 4);
        for (var tier = 0; tier < 3; tier++)
        {
            pine.Cone(0.72f - tier * 0.17f, 1.05f - tier * 0.08f, palette.Needles.Lighter(tier * 0.06f),
                at: new(0, 0.35f + tier * 0.52f, 0), turn: new(0, tier * 30, 0), sides: 6);
        }

        return pine.Build();
    }

    public static Mesh RoundTree(SceneryPalette palette) => new MeshBuilder()
        .Lathe([(0.17f, 0), (0.09f, 0.9f)], palette.Wood, sides: 4)
        .Sphere(0.7f, palette.Leaves, at: new(0, 1.35f, 0), turn: new(18, 0, 12), sides: 8)
        .Sphere(0.46f, palette.Leaves.Lighter(0.1f), at: new(-0.48f, 1.05f, -0.22f), turn: new(30, 20, 0))
        .Sphere(0.42f, palette.Leaves.Darker(0.08f), at: new(0.5f, 1.05f, 0.1f), turn: new(0, 40, 30))
        .Build();

    public static Mesh Bush(SceneryPalette palette) => new MeshBuilder()
        .Sphere(0.34f, palette.Leaves.Darker(0.15f), at: new(0, 0.18f, 0), turn: new(20, 0, 10))
        .Sphere(0.24f, palette.Leaves, at: new(0.3f, 0.12f, -0.1f), turn: new(0, 30, 25))
        .Build();

    public static Mesh Rock(SceneryPalette palette) => new MeshBuilder()
        .Lathe([(0.34f, -0.1f), (0.42f, 0.16f), (0.22f, 0.44f), (0, 0.48f)], palette.Rock, turn: new(8, 0, 12), sides: 5, scale: new(1.2f, 1, 0.9f))
        .Frustum(0.2f, 0.11f, 0.22f, palette.Rock.Darker(0.1f), at: new(0.48f, -0.03f, -0.25f), turn: new(0, 20, -10), sides: 5)
        .Build();

    public static Mesh Tuft(SceneryPalette palette) => new MeshBuilder()
        .Around(3, blade => blade.Lathe([(0.045f, 0), (0, 0.27f)], palette.Grass, at: new(0, 0, 0.04f), turn: new(20, 0, 0), sides: 3))
        .Build();

    public static Mesh Flower(SceneryPalette palette, Color petals) => new MeshBuilder()
        .Lathe([(0.025f, 0), (0, 0.22f)], palette.DarkGrass, sides: 3)
        .Glowing(head => head
            .Disc(0.09f, petals, at: new(0, 0.2f, 0), turn: new(-25, 0, 0), sides: 5)
            .Disc(0.035f, Color.Hex(0xF5A623), at: new(0, 0.21f, -0.005f), turn: new(-25, 0, 0), sides: 4), 0.5f)
        .Build();

    /// <summary>A snow-capped peak of radius 1 and height 1, to be scaled.</summary>
    public static Mesh Mountain(Color stone) => new MeshBuilder()
        .Lathe([(1, 0), (0.55f, 0.38f), (0.24f, 0.72f)], stone, sides: 7)
        .Lathe([(0.24f, 0.72f), (0, 1)], Color.White, sides: 7)
        .Lathe([(0.6f, 0), (0, 0.6f)], stone.Darker(0.06f), at: new(0.55f, 0, -0.3f), sides: 5)
        .Build();

    public static Mesh Cloud() => new MeshBuilder()
        .Glowing(cloud => cloud
            .Sphere(1, Color.White, sides: 8, scale: new(1.3f, 0.75f, 1))
            .Sphere(0.7f, Color.White, at: new(-1.35f, -0.2f, 0), sides: 8, scale: new(1.4f, 0.65f, 1))
            .Sphere(0.75f, Color.White, at: new(1.3f, -0.15f, 0), sides: 8, scale: new(1.4f, 0.7f, 1)), 0.75f)
        .Build();
}
