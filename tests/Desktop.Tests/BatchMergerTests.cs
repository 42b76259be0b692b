/*
 * Checks that merging a batch's instances into one mesh draws what instancing would. PoseVertices
 * writes the posed and shaded corners, and KeepFacing then picks the indices of the triangles
 * turned to the eye. One test compares whole meshes with positions worked out here, one tries a
 * single triangle from three sides, and one checks the colour of a single corner against the rows
 * of Looks.
 */
using RirazOvuviru.Desktop;

namespace RirazOvuviru.Tests;

public sealed class BatchMergerTests
{
    private static readonly Lighting Light = new();
    private static readonly DrawStyle Solid = new(Blend.Opaque, Unlit: false, CastsShadow: true, Order: 0);

    [Fact]
    public void Merged_batch_draws_the_triangles_of_its_instances_in_their_order_where_they_stand()
    {
        var mesh = new MeshBuilder().Box(Vector3.One, Color.Hex(0xCC8844)).Glowing(glow => glow.Cone(0.5f, 1, Color.White, at: Vector3.UnitY), 0.5f).Build();
        var (vertices, indices) = FaceWelder.Weld(mesh.Vertices, mesh.Indices);
        // Uneven scale, turns and shifts differ between the poses, so a corner given the wrong
        // instance's pose lands visibly elsewhere.
        Matrix4x4[] poses =
        [
            Matrix4x4.CreateScale(2, 1, 0.5f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3, 0, -2),
            Matrix4x4.CreateRotationX(-1.1f) * Matrix4x4.CreateTranslation(-4, 1, 5),
            Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation(0, 2, 0),
        ];
        // Both buffers have room for all instances with no triangle dropped; KeepFacing's count
        // tells how much of kept is filled.
        var merged = new MergedVertex[vertices.Length * poses.Length];
        var kept = new int[indices.Length * poses.Length];
        BatchMerger.PoseVertices(vertices, [.. poses.Select(pose => new DrawInstance(pose, Color.White, Color.Clear))], Solid, Light, merged);

        // The count is of indices, three for a kept triangle, and they point straight into merged.
        var count = BatchMerger.KeepFacing(indices, vertices.Length, poses.Length, merged, new Vector3(0, 40, -60), kept);

        // Instancing draws every triangle of the first instance, then of the next: the merged mesh keeps that order, less
        // the triangles that the eye sees from behind.
        var instanced = poses.SelectMany(pose => Triangles(indices).Select(face => face.Select(index => Vector3.Transform(vertices[index].Position, pose)).ToArray()));
        // The cross product of two edges gives the side the posed face looks to; a positive dot
        // product with the way to the eye means its front is seen.
        var facing = instanced.Where(face => Vector3.Dot(Vector3.Cross(face[1] - face[0], face[2] - face[0]), new Vector3(0, 40, -60) - face[0]) > 0).ToArray();
        var drawn = Triangles(kept.AsSpan(0, count)).Select(face => face.Select(index => merged[index].Position).ToArray()).ToArray();
        // Guards the test itself: with nearly all or nearly no triangles facing the eye, the
        // comparison would say little about the choice.
        Assert.InRange(facing.Length, instanced.Count() / 4, instanced.Count() * 3 / 4);
        // Zip stops at the shorter list, so the lengths must be compared first.
        Assert.Equal(facing.Length, drawn.Length);
        Assert.All(facing.Zip(drawn), pair => Assert.All(pair.First.Zip(pair.Second), corner =>
            Assert.True(Vector3.Distance(corner.First, corner.Second) < 1e-5f, $"{corner.Second} is not {corner.First}")));
    }

    /// <summary>
    /// The triangle lies at height 0 and looks up: an eye at height 5 sees its front, one at -5 its
    /// back, and one at 0 is level with it, which still keeps it.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 5, 0.3f, true)]
    [InlineData(0.3f, -5, 0.3f, false)]
    [InlineData(5, 0, 0.3f, true)]
    public void Triangle_is_kept_unless_the_eye_sees_its_back(float x, float y, float z, bool kept)
    {
        // Clockwise from above, so it looks up; from its side it is edge-on, which the driver judges.
        MergedVertex[] corners = [new(Vector3.Zero, Color.White), new(Vector3.UnitZ, Color.White), new(Vector3.UnitX, Color.White)];

        var count = BatchMerger.KeepFacing([0, 1, 2], 3, 1, corners, new Vector3(x, y, z), new int[3]);

        Assert.Equal(kept ? 3 : 0, count);
    }

    private static int[][] Triangles(ReadOnlySpan<int> indices) => [.. indices.ToArray().Chunk(3)];

    public static TheoryData<string, Vertex, DrawInstance, DrawStyle, Color> Looks()
    {
        var up = new Vertex(Vector3.Zero, Vector3.UnitY, new Color(0.5f, 0.25f, 1), 0);
        // The scale would shrink an upward normal to 0.2, so the expected light comes out only if
        // the normal has unit length when lit.
        var upright = new DrawInstance(Matrix4x4.CreateScale(3, 0.2f, 3), Color.White, Color.Clear);
        // SunDirection is the way the light travels; reversed, it points to the sun.
        var toSun = -Vector3.Normalize(Light.SunDirection);
        var (sun, sky, ground) = (Light.Sun.ToVector4().AsVector3(), Light.SkyLight.ToVector4().AsVector3(), Light.GroundLight.ToVector4().AsVector3());
        // For an upward normal the sun's share is the dot product with toSun, which is just
        // toSun.Y. The sum is multiplied by the corner's colour and capped at 1 in each channel.
        var litFromAbove = Vector3.Min((sky + sun * toSun.Y) * new Vector3(0.5f, 0.25f, 1), Vector3.One);
        // Worked rows: the tint (1, 2, 0.5) turns (0.5, 0.25, 1) into 0.5 throughout; an alpha of
        // 0.5 halves the colour to (0.25, 0.125, 0.5); an additive batch keeps its colour but has
        // alpha 0.
        return new()
        {
            { "a face looking up has the sky and the sun on it", up, upright, Solid, Rgb(litFromAbove) },
            { "turned over, it has the ground's light and no sun", up, upright with { Pose = Matrix4x4.CreateRotationX(MathF.PI) }, Solid, Rgb(ground * new Vector3(0.5f, 0.25f, 1)) },
            { "a glowing corner shows its own colour", up with { Glow = 1 }, upright, Solid, new Color(0.5f, 0.25f, 1) },
            { "so does an unlit batch", up, upright, Solid with { Unlit = true }, new Color(0.5f, 0.25f, 1) },
            { "the tint multiplies it", up with { Glow = 1 }, upright with { Tint = new Color(1, 2, 0.5f) }, Solid, new Color(0.5f, 0.5f, 0.5f) },
            { "a full overlay covers it", up, upright with { Overlay = new Color(1, 0, 0, 1) }, Solid, new Color(1, 0, 0) },
            { "a see-through tint is premultiplied", up with { Glow = 1 }, upright with { Tint = Color.White.WithAlpha(0.5f) }, Solid, new Color(0.25f, 0.125f, 0.5f, 0.5f) },
            { "an additive batch covers nothing", up with { Glow = 1 }, upright, new DrawStyle(Blend.Additive, true, false, 0), new Color(0.5f, 0.25f, 1, 0) },
        };

        static Color Rgb(Vector3 light) => new(light.X, light.Y, light.Z);
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Merged_corner_is_lit_as_its_face_looks(string why, Vertex vertex, DrawInstance instance, DrawStyle style, Color expected)
    {
        var merged = new MergedVertex[1];

        BatchMerger.PoseVertices([vertex], [instance], style, Light, merged);

        // Compared with its alpha, on which the see-through and additive rows depend.
        var shade = merged[0].Shade.ToVector4();
        Assert.True(Vector4.Distance(expected.ToVector4(), shade) < 1e-5f, $"{why}: {merged[0].Shade} is not {expected}");
    }
}
