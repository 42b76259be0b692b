using Silk.NET.OpenGL;
using SkiaSharp;

namespace RirazOvuviru.Desktop;

/// <summary>A picture in the graphics card's memory, with depth and stencil.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint[] _buffers;

    public RenderTarget(GL gl, int width, int height, int samples = 1)
    {
        (_gl, Width, Height, Samples) = (gl, width, height, samples);
        Id = gl.GenFramebuffer();
        GraphicsResources.CountTarget(1);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Id);
        _buffers =
        [
            Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0),
            Attach(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment),
        ];
    }

    public uint Id { get; }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    /// <summary>Copies the colours, merging their samples, and leaves the other framebuffer bound.</summary>
    public void ResolveTo(uint framebuffer)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Id);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    /// <summary>Only for a target of one sample.</summary>
    public SKImage Read()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Id);
        _gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());

        // OpenGL counts rows from the bottom.
        var upright = new byte[pixels.Length];
        for (var row = 0; row < Height; row++)
            Array.Copy(pixels, row * info.RowBytes, upright, (Height - 1 - row) * info.RowBytes, info.RowBytes);
        return SKImage.FromPixelCopy(info, upright);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Id);
        GraphicsResources.CountTarget(-1);
        _gl.DeleteRenderbuffers(_buffers);
    }

    private uint Attach(InternalFormat format, FramebufferAttachment attachment)
    {
        var buffer = _gl.GenRenderbuffer();
        var samples = Samples > 1 ? Math.Min(Samples, _gl.GetInteger(GLEnum.MaxSamples)) : 0;
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
