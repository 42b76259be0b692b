/*
 * Wraps a framebuffer with a colour and a depth-stencil renderbuffer, all created in the
 * constructor and deleted together in Dispose. A multisampled target cannot be read directly:
 * ResolveTo first merges it into a target of one sample, whose Read then returns an image in main
 * memory. The constructor and both of those methods change the framebuffer binding and do not
 * restore it.
 */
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
        // Attach works on the bound framebuffer and reads Width, Height and Samples, so the
        // binding and the assignments above must come first.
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
        // Source and destination rectangles are equal because OpenGL does not scale a multisampled
        // source.
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    /// <summary>Only for a target of one sample.</summary>
    public SKImage Read()
    {
        // Read straight into the picture's own memory: two arrays of a picture's size each time would be garbage of
        // the collector's largest kind.
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        var pixels = new Span<byte>((void*)bitmap.GetPixels(), info.BytesSize);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Id);
        // Pack settings outlast the call that made them, so both are set here: rows must lie end
        // to end, as the slices below assume.
        _gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);

        // OpenGL counts rows from the bottom.
        var rowBytes = info.RowBytes;
        // One spare row is enough for swapping. Up to 4096 pixels of 4 bytes it fits on the stack;
        // wider rows go to the heap.
        Span<byte> row = rowBytes <= 16384 ? stackalloc byte[rowBytes] : new byte[rowBytes];
        // Each pass swaps a pair of rows, so going only halfway avoids swapping them back; with an
        // odd height, such as 5, row 2 stays put.
        for (var top = 0; top < Height / 2; top++)
        {
            var upper = pixels.Slice(top * rowBytes, rowBytes);
            var lower = pixels.Slice((Height - 1 - top) * rowBytes, rowBytes);
            upper.CopyTo(row);
            lower.CopyTo(upper);
            row.CopyTo(lower);
        }

        // The image gets its own copy of the pixels, as the bitmap is disposed on return.
        return SKImage.FromPixelCopy(bitmap.PeekPixels());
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
        // Zero asks for ordinary storage without multisampling. A larger request is cut to the
        // driver's limit, so 4 becomes 2 where 2 is the most, while Samples still reports 4.
        var samples = Samples > 1 ? Math.Min(Samples, _gl.GetInteger(GLEnum.MaxSamples)) : 0;
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
