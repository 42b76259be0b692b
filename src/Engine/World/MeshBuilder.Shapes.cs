namespace RirazOvuviru.Engine;

// Boxes, spheres and prisms are centred on `at`. Shapes with a height stand on it, and turn about their foot.
public sealed partial class MeshBuilder
{
    public MeshBuilder Box(Vector3 size, Color color, Vector3 at = default, Vector3 turn = default) =>
        TaperedBox(size, 1, color, at, turn);

    /// <summary>A box whose top is <paramref name="taper"/> times as wide and deep as its bottom.</summary>
    public MeshBuilder TaperedBox(Vector3 size, float taper, Color color, Vector3 at = default, Vector3 turn = default)
    {
        const float toCorner = 0.70710678f;
        return Lathe([(0, -0.5f), (toCorner, -0.5f), (toCorner * taper, 0.5f), (0, 0.5f)], color, at, turn, 4, size);
    }

    public MeshBuilder Cylinder(float radius, float height, Color color, Vector3 at = default, Vector3 turn = default, int sides = 8) =>
        Frustum(radius, radius, height, color, at, turn, sides);

    public MeshBuilder Cone(float radius, float height, Color color, Vector3 at = default, Vector3 turn = default, int sides = 8) =>
        Frustum(radius, 0, height, color, at, turn, sides);

    public MeshBuilder Frustum(
        float bottomRadius, float topRadius, float height, Color color, Vector3 at = default, Vector3 turn = default, int sides = 8) =>
        Lathe([(0, 0), (bottomRadius, 0), (topRadius, height), (0, height)], color, at, turn, sides);

    /// <summary>A limb, branch or beam from one point to another.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, Color color, float? endRadius = null, int sides = 4) =>
        Group(
            rod => rod.Frustum(radius, endRadius ?? radius, Vector3.Distance(from, to), color, turn: new(90, 0, 0), sides: sides),
            from, Rotations.Look(to - from).ToEuler());

    /// <summary>Four sides make a diamond; six a pebble; ten look round.</summary>
    public MeshBuilder Sphere(float radius, Color color, Vector3 at = default, Vector3 turn = default, int sides = 6, Vector3? scale = null)
    {
        var bands = Math.Max(sides / 2, 2);
        var profile = new (float, float)[bands + 1];
        for (var i = 0; i <= bands; i++)
            profile[i] = (radius * float.SinPi((float)i / bands), -radius * float.CosPi((float)i / bands));
        return Lathe(profile, color, at, turn, sides, scale);
    }

    /// <summary>Flat, and seen from above only.</summary>
    public MeshBuilder Disc(float radius, Color color, Vector3 at = default, Vector3 turn = default, int sides = 12) =>
        Lathe([(radius, 0), (0, 0)], color, at, turn, sides);

    /// <summary>Flat and seen from above, or with a height a solid hoop.</summary>
    public MeshBuilder Ring(
        float innerRadius, float outerRadius, Color color, Vector3 at = default, Vector3 turn = default, int sides = 12, float height = 0)
    {
        var (inner, outer) = (innerRadius, outerRadius);
        return height > 0
            ? Lathe([(inner, 0), (outer, 0), (outer, height), (inner, height), (inner, 0)], color, at, turn, sides)
            : Lathe([(outer, 0), (inner, 0)], color, at, turn, sides);
    }

    /// <summary>Spins a profile, listed from the bottom up, about the y axis. An end is closed where its radius is 0.</summary>
    public MeshBuilder Lathe(
        (float Radius, float Y)[] profile, Color color, Vector3 at = default, Vector3 turn = default, int sides = 8, Vector3? scale = null) =>
        Group(_ =>
        {
            for (var i = 1; i < profile.Length; i++)
                Band(profile[i - 1], profile[i], sides, color);
        }, at, turn, scale);

    /// <summary>A convex outline in x and y, given a depth along z: a gable, a blade, a shield.</summary>
    public MeshBuilder Prism(Vector2[] outline, float depth, Color color, Vector3 at = default, Vector3 turn = default)
    {
        var back = Array.ConvertAll(outline, corner => new Vector3(corner, -depth / 2));
        if (back.Select((corner, i) => Vector3.Cross(corner, back[(i + 1) % back.Length]).Z).Sum() < 0)
            back = Reversed(back);
        var front = Array.ConvertAll(back, corner => corner with { Z = depth / 2 });
        return Group(_ =>
        {
            Face(color, front).Face(color, Reversed(back));
            for (var i = 0; i < back.Length; i++)
                Face(color, back[i], back[(i + 1) % back.Length], front[(i + 1) % back.Length], front[i]);
        }, at, turn);
    }

    /// <summary>A strip that lies along a path and is seen from above: a road, a stream.</summary>
    public MeshBuilder Ribbon(IReadOnlyList<Vector3> path, float width, Color color) => Ribbon(path, _ => width, color);

    /// <summary>A ribbon with a width of its own at each point of the path.</summary>
    public MeshBuilder Ribbon(IReadOnlyList<Vector3> path, Func<int, float> width, Color color)
    {
        var toEdge = path.Select((_, i) => Mitre(path, i) * width(i) / 2).ToArray();
        for (var i = 1; i < path.Count; i++)
            Face(color, path[i - 1] - toEdge[i - 1], path[i] - toEdge[i], path[i] + toEdge[i], path[i - 1] + toEdge[i - 1]);
        return this;
    }

    /// <summary>Points to the path's right, longer at a bend so that the strip keeps its width.</summary>
    private static Vector3 Mitre(IReadOnlyList<Vector3> path, int index)
    {
        var before = (path[index] - path[Math.Max(index - 1, 0)]).Normalized();
        var after = (path[Math.Min(index + 1, path.Count - 1)] - path[index]).Normalized();
        var along = (before + after).Normalized();
        var straightness = MathF.Max(Vector3.Dot(along, before), Vector3.Dot(along, after));
        return Vector3.Cross(Vector3.UnitY, along).Normalized() / MathF.Max(straightness, 0.5f);
    }

    // Half a step round, so that a face and not an edge looks forward.
    private static Vector3[] Circle((float Radius, float Y) level, int sides) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(i => float.SinCosPi((2f * i + 1) / sides))
            .Select(angle => new Vector3(angle.SinPi * level.Radius, level.Y, angle.CosPi * level.Radius)),
    ];

    private void Band((float Radius, float Y) from, (float Radius, float Y) to, int sides, Color color)
    {
        var (lower, upper) = (Circle(from, sides), Circle(to, sides));
        if (from.Y == to.Y && (from.Radius == 0 || to.Radius == 0))
        {
            Face(color, to.Radius == 0 ? lower : Reversed(upper));
            return;
        }

        for (var i = 0; i < sides; i++)
        {
            var next = (i + 1) % sides;
            if (to.Radius == 0)
                Face(color, lower[i], lower[next], upper[i]);
            else if (from.Radius == 0)
                Face(color, lower[i], upper[next], upper[i]);
            else
                Face(color, lower[i], lower[next], upper[next], upper[i]);
        }
    }
}
