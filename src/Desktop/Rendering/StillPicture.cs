using Silk.NET.OpenGL;

namespace RirazOvuviru.Desktop;

/// <summary>Where a frame of the world is drawn: a framebuffer of that size and samples, cleared to the background.</summary>
internal readonly record struct FrameTarget(uint Framebuffer, int Width, int Height, int Samples, Color Background);

/// <summary>Everything besides the still batches that decides the still picture's pixels.</summary>
internal readonly record struct StillLook(Matrix4x4 ViewProjection, Vector3 Eye, Lighting Lighting, string Shader, ShadowQuality? Shadows, FrameTarget Frame);

/// <summary>
/// The part of the world that has stood still for a while (the ground, the scenery, tower bases, the sky and their
/// shadows), drawn once into a picture of its own with its depth and stencil and copied under each frame in place of
/// clearing it (which batches, <see cref="StillBatches"/> decides). Without a graphics card, filling the ground's and the
/// scenery's pixels again every frame is most of what the driver's threads do; copying them costs a fraction of that.
/// Only opaque things are kept, so what is drawn over the copy lands on the pixels it would have if all were drawn at once.
/// </summary>
internal sealed class StillPicture(GL gl) : IDisposable
{
    private RenderTarget? _picture;
    private bool _refused;

    public StillBatches Batches { get; } = new();

    /// <summary>Whether the picture is to be used this frame; false from the first time the driver refuses to copy it.</summary>
    public bool Choose(IEnumerable<(Mesh Mesh, DrawStyle Style, List<DrawInstance> Instances)> opaque, in StillLook look) =>
        Batches.Choose(opaque, look) && !_refused;

    /// <summary>Binds a picture of the frame's size, for painting what the batches hold.</summary>
    public uint BeginPainting(in StillLook look)
    {
        var frame = look.Frame;
        if (_picture is not { } picture || (picture.Width, picture.Height, picture.Samples) != (frame.Width, frame.Height, frame.Samples))
        {
            _picture?.Dispose();
            _picture = picture = new RenderTarget(gl, frame.Width, frame.Height, frame.Samples);
        }

        Batches.Painted(look);
        return picture.Id;
    }

    /// <summary>Copies the picture, colour, depth and stencil, into the frame's framebuffer and leaves that one bound.</summary>
    /// <returns>False when the driver refused, as for a window whose depth is kept in another format: the picture is given up.</returns>
    public bool CopyTo(in FrameTarget frame)
    {
        while (gl.GetError() != GLEnum.NoError)
        {
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _picture!.Id);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, frame.Framebuffer);
        gl.BlitFramebuffer(0, 0, frame.Width, frame.Height, 0, 0, frame.Width, frame.Height,
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frame.Framebuffer);
        if (gl.GetError() == GLEnum.NoError)
            return true;
        _refused = true;
        Batches.Forget();
        _picture.Dispose();
        _picture = null;
        return false;
    }

    public void EndFrame() => Batches.EndFrame();

    public void Dispose() => _picture?.Dispose();
}
