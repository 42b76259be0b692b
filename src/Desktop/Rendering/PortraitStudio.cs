/*
 * Draws a portrait's model into a square picture and keeps it by the portrait's key, so later
 * requests cost a lookup. Get calls Take on a miss; Take gathers the active parts, has Frame fit a
 * view round them, draws with multisampling, resolves, reads the pixels back and hands them to
 * Skia. The pictures belong to the studio and are disposed with it.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace RirazOvuviru.Desktop;

/// <summary>Photographs each model once, for the cards.</summary>
internal sealed class PortraitStudio(GL gl, GRContext skia, WorldRenderer world) : IDisposable
{
    private const int Pixels = 384;
    private const float Margin = 1.06f;

    private static readonly Lighting Lamp = new() { SunDirection = new Vector3(0.5f, -0.65f, 0.57f), Sun = new Color(0.6f, 0.54f, 0.42f) };

    private readonly Dictionary<string, SKImage> _taken = [];

    /// <summary>May be called in the middle of painting the interface.</summary>
    public SKImage Get(Portrait portrait) => _taken.TryGetValue(portrait.Key, out var image) ? image : _taken[portrait.Key] = Take(portrait);

    public void Dispose()
    {
        foreach (var image in _taken.Values)
            image.Dispose();
    }

    /// <summary>
    /// An inactive node hides its whole subtree, as its children are not visited; a disabled part
    /// hides only itself.
    /// </summary>
    private static IEnumerable<MeshRenderer> ShownParts(SceneObject node) => node.Active
        ? node.Components.OfType<MeshRenderer>().Where(part => part.Enabled).Concat(node.Children.SelectMany(ShownParts))
        : [];

    private static Viewpoint Frame(List<MeshRenderer> parts, Portrait portrait)
    {
        var tilt = Matrix4x4.CreateRotationX(-portrait.Pitch * MathEx.DegToRad);
        var seen = Bounds.Around(parts.SelectMany(part =>
            part.Mesh.Vertices.ToArray().Select(corner => Vector3.Transform(part.Owner.TransformPoint(corner.Position), tilt))));
        var side = MathF.Max(MathF.Max(seen.Size.X, seen.Size.Y), 0.01f) * Margin / portrait.Zoom;
        // Zooming in keeps the top in view: a model 2 high from 0 to 2, at zoom 2, shows 1 of its
        // height, so the centre rises from 1 to 1.5.
        var centerY = MathF.Max(seen.Center.Y, seen.Max.Y - side / Margin / 2);
        var eye = new Vector3(seen.Center.X, centerY, seen.Min.Z - 1);
        // The eye stands one unit before the nearest corner, and the depth range ends one unit
        // behind the farthest.
        var lens = Matrix4x4.CreateOrthographicLeftHanded(side, side, 0, seen.Size.Z + 2);
        return new Viewpoint(eye, tilt * Matrix4x4.CreateTranslation(-eye) * lens, Lamp);
    }

    private SKImage Take(Portrait portrait)
    {
        var turntable = new SceneObject { LocalEulerAngles = new Vector3(0, 180 + portrait.Yaw, 0) }.Holding(portrait.Model());
        var parts = ShownParts(turntable).ToList();

        skia.Flush();
        using var smooth = new RenderTarget(gl, Pixels, Pixels, samples: 4);
        using var result = new RenderTarget(gl, Pixels, Pixels);
        world.Clear(smooth.Id, Pixels, Pixels, Color.Clear);
        world.Draw(parts, Frame(parts, portrait), shadows: null);
        smooth.ResolveTo(result.Id);
        var image = result.Read();
        // The calls above changed OpenGL state behind Skia's back, so it must drop what it
        // remembers before drawing again.
        skia.ResetContext();
        // Cards are drawn smaller than the photograph, so it keeps its smaller sizes too.
        return GpuImages.HandOver(image, skia, mipmapped: true);
    }
}
