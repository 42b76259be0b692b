using System.Runtime.InteropServices;

namespace RirazOvuviru.Desktop;

/// <summary>A corner of a merged batch, where its instance puts it and lit as its face is.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MergedVertex(Vector3 Position, Color Shade);

/// <summary>
/// The cheapest look, for a machine without a graphics card: sun and sky on each face, with no haze to work out and no
/// shadows, as the flat vertex shader gives it. Here every instance of a batch is posed and lit on the processor, so that
/// the batch goes to the driver as one mesh that it only has to project; a batch that stands still is done once and kept.
/// </summary>
public static class BatchMerger
{
    /// <summary>Writes each instance's copy of the corners, instance after instance, in the order instancing draws them.</summary>
    /// <param name="merged">At least as long as the corners times the instances.</param>
    public static void PoseVertices(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<DrawInstance> instances, DrawStyle style, Lighting lighting, Span<MergedVertex> merged)
    {
        var toSun = -Vector3.Normalize(lighting.SunDirection);
        var (sun, sky, ground) = (Rgb(lighting.Sun), Rgb(lighting.SkyLight), Rgb(lighting.GroundLight));
        var (unlit, covers) = (style.Unlit ? 1f : 0f, style.Blend == Blend.Additive ? 0f : 1f);
        var at = 0;
        foreach (ref readonly var instance in instances)
        {
            var pose = instance.Pose;
            var (tint, overlay, overlaid) = (instance.Tint, Rgb(instance.Overlay), instance.Overlay.A);
            foreach (ref readonly var vertex in vertices)
            {
                var facing = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, pose));
                var light = Vector3.Lerp(ground, sky, facing.Y * 0.5f + 0.5f) + sun * MathF.Max(Vector3.Dot(facing, toSun), 0);
                var paint = vertex.Color * tint;
                var lit = Vector3.Lerp(Rgb(paint) * Vector3.Lerp(light, Vector3.One, MathF.Max(vertex.Glow, unlit)), overlay, overlaid);
                // Premultiplied: light that only adds covers nothing.
                var shade = Vector3.Min(lit, Vector3.One) * paint.A;
                merged[at++] = new MergedVertex(Vector3.Transform(vertex.Position, pose), new Color(shade.X, shade.Y, shade.Z, paint.A * covers));
            }
        }
    }

    /// <summary>
    /// The triangles of <paramref name="count"/> posed copies of a mesh of that many corners, each copy after the last,
    /// without those that clearly turn their back to the eye: the driver would pass them all and throw those away, at
    /// nearly the cost of drawing them. One seen edge-on is left for the driver to judge.
    /// </summary>
    /// <param name="eye">Where a perspective view is seen from.</param>
    /// <param name="kept">At least as long as the indices times the count.</param>
    /// <returns>How many indices were kept.</returns>
    public static int KeepFacing(ReadOnlySpan<int> indices, int corners, int count, ReadOnlySpan<MergedVertex> posed, Vector3 eye, Span<int> kept)
    {
        const float EdgeOn = 1e-4f;
        var at = 0;
        for (var copy = 0; copy < count; copy++)
        {
            var offset = copy * corners;
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i] + offset, indices[i + 1] + offset, indices[i + 2] + offset);
                var corner = posed[a].Position;
                var (face, toEye) = (Vector3.Cross(posed[b].Position - corner, posed[c].Position - corner), eye - corner);
                // Clockwise as the eye sees it is the front.
                if (Vector3.Dot(face, toEye) < -EdgeOn * face.Length() * toEye.Length())
                    continue;
                (kept[at], kept[at + 1], kept[at + 2]) = (a, b, c);
                at += 3;
            }
        }

        return at;
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
