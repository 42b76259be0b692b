namespace RirazOvuviru;

/// <summary>Recipes for the land itself. None of it should cast a shadow.</summary>
public static class Terrain
{
    /// <summary>Uneven facets in patches of lighter and darker grass; level, unless a height is given for each x and z.</summary>
    public static Mesh Ground(SceneryPalette palette, Vector2 min, Vector2 max, float facet, Random dice, Func<Vector2, float>? height = null)
    {
        var (columns, rows) = (MathEx.CeilToInt((max.X - min.X) / facet), MathEx.CeilToInt((max.Y - min.Y) / facet));
        var corners = new Vector3[columns + 1, rows + 1];
        for (var x = 0; x <= columns; x++)
        {
            for (var z = 0; z <= rows; z++)
            {
                var spot = min + new Vector2(x + dice.NextSingle() * 0.5f - 0.25f, z + dice.NextSingle() * 0.5f - 0.25f) * facet;
                corners[x, z] = new Vector3(spot.X, height?.Invoke(spot) ?? 0, spot.Y);
            }
        }

        var ground = new MeshBuilder();
        for (var x = 0; x < columns; x++)
        {
            for (var z = 0; z < rows; z++)
            {
                Vector3[] cell = [corners[x, z], corners[x, z + 1], corners[x + 1, z + 1], corners[x + 1, z]];
                var cut = dice.Next(2);
                Facet(cell[cut], cell[cut + 1], cell[cut + 2]);
                Facet(cell[cut + 2], cell[(cut + 3) % 4], cell[cut]);
            }
        }

        return ground.Build();

        void Facet(Vector3 a, Vector3 b, Vector3 c) => ground.Face(
            Color.Lerp(palette.DarkGrass, palette.Grass, Patches((a + b + c).XZ() / 3) * 0.8f + dice.NextSingle() * 0.2f), a, b, c);
    }

    /// <summary>A trodden road with ragged verges, along a path on the ground.</summary>
    public static Mesh Road(SceneryPalette palette, IReadOnlyList<Vector3> path, float width, Random dice) => new MeshBuilder()
        .Group(verge => verge.Ribbon(path, _ => width * (1.12f + dice.NextSingle() * 0.14f), palette.Verge), at: new(0, 0.02f, 0))
        .Group(road => road.Ribbon(path, _ => width * (0.93f + dice.NextSingle() * 0.1f), palette.Road), at: new(0, 0.04f, 0))
        .Build();

    /// <summary>Round, of radius 1, with a sandy shore and shallows.</summary>
    public static Mesh Pond(SceneryPalette palette) => new MeshBuilder()
        .Ring(1, 1.12f, palette.Road, at: new(0, 0.03f, 0), sides: 11)
        .Ring(0.8f, 1, palette.Water.Lighter(0.3f), at: new(0, 0.03f, 0), sides: 11)
        .Disc(0.8f, palette.Water, at: new(0, 0.03f, 0), sides: 11)
        .Build();

    /// <summary>Varies gently from 0 to 1 over about ten units: where grass is lush, where woods thicken.</summary>
    public static float Patches(Vector2 spot) =>
        0.5f + 0.25f * (MathF.Sin(spot.X * 0.31f + 1.7f * MathF.Sin(spot.Y * 0.23f)) + MathF.Sin(spot.Y * 0.37f + 1.3f * MathF.Cos(spot.X * 0.17f)));

    /// <summary>Rounds a path's corners by cutting them off; each pass doubles its points.</summary>
    public static List<Vector3> Smooth(List<Vector3> path, int passes) => passes == 0 ? path : Smooth(
    [
        path[0],
        .. path.Zip(path.Skip(1)).SelectMany(leg => new[] { Vector3.Lerp(leg.First, leg.Second, 0.25f), Vector3.Lerp(leg.First, leg.Second, 0.75f) }),
        path[^1],
    ], passes - 1);
}
