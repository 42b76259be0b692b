using Silk.NET.OpenGL;
using SkiaSharp;

namespace RirazOvuviru.Desktop;

/// <summary>Draws what the engine holds: the main camera's view, and the interface over it.</summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Color EmptyStage = Color.Hex(0x141A33);

    private readonly GL _gl;
    private readonly GRGlInterface _skiaFunctions;
    private readonly GRContext _skia;
    private readonly WorldRenderer _world;
    private readonly PortraitStudio _portraits;
    private readonly InterfacePainter _interface;

    // Weakly, so that a scene that has gone is not kept alive by its camera.
    private readonly WeakReference<Camera?> _lastCamera = new(null);
    private RenderTarget? _multisampled;
    private RenderTarget? _offscreen;

    /// <exception cref="StartException">The graphics driver cannot draw the game.</exception>
    public FrameRenderer(GameWindow window)
    {
        const string refusal = "The game needs OpenGL 3.3, and this graphics driver offers only a part of it.";
        _gl = GL.GetApi(window.FindGlFunction);
        _skiaFunctions = GRGlInterface.CreateOpenGl(window.FindGlFunction) ?? throw new StartException(refusal);
        _skia = GRContext.CreateGl(_skiaFunctions) ?? throw new StartException(refusal);
        _world = new WorldRenderer(_gl);
        _portraits = new PortraitStudio(_gl, _skia, _world);
        _interface = new InterfacePainter(_portraits.Get, _skia);
    }

    /// <summary>
    /// Whether what has stood still is kept as a picture and copied under each frame (see <see cref="StillPicture"/>);
    /// off, every frame is drawn whole, with the same pixels.
    /// </summary>
    public bool KeepsStillPicture { get; set; } = true;

    /// <summary>
    /// Draws the frame into the window's back buffer and hands it to the driver without waiting: one that draws in
    /// software fills its pixels on its own threads while the next frame's logic runs, and the window shows the frame
    /// when it is presented, after that logic.
    /// </summary>
    public void DrawToWindow(int width, int height)
    {
        Draw(0, width, height);
        _gl.Flush();
    }

    /// <summary>
    /// Draws a picture of any size out of sight as a frame of the window is drawn, so that it can be timed: the picture
    /// before is waited for first, as presenting it would, and this one is left for the driver to finish.
    /// </summary>
    public void DrawOffscreen(int width, int height)
    {
        _gl.Finish();
        Draw(Fit(ref _offscreen, width, height, 1).Id, width, height);
        _gl.Flush();
    }

    public SKImage Capture(int width, int height)
    {
        var target = Fit(ref _offscreen, width, height, 1);
        Draw(target.Id, width, height);
        return target.Read();
    }

    public void Dispose()
    {
        _interface.Dispose();
        _portraits.Dispose();
        _world.Dispose();
        _multisampled?.Dispose();
        _offscreen?.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        _skiaFunctions.Dispose();
    }

    private void Draw(uint framebuffer, int width, int height)
    {
        FrameCost.BeginFrame();
        var stencilClear = true;
        var newView = false;
        if (Camera.Main is { } camera)
        {
            stencilClear = DrawWorld(camera, framebuffer, width, height);
            newView = !_lastCamera.TryGetTarget(out var last) || last != camera;
            if (newView)
                _lastCamera.SetTarget(camera);
        }
        else
        {
            _world.Clear(framebuffer, width, height, EmptyStage);
        }

        _world.EndFrame(newView);
        if (FrameCost.Timing)
            _gl.Finish();
        FrameCost.EndWorld();
        DrawInterface(framebuffer, width, height, stencilClear, newView);
        if (FrameCost.Timing)
            _gl.Finish();
        FrameCost.EndInterface();
    }

    /// <returns>Whether the framebuffer's stencil is as clear as it was after the first clearing.</returns>
    private bool DrawWorld(Camera camera, uint framebuffer, int width, int height)
    {
        var smooth = Graphics.Multisampling > 1 ? Fit(ref _multisampled, width, height, Graphics.Multisampling) : null;
        var target = new FrameTarget(smooth?.Id ?? framebuffer, width, height, smooth?.Samples ?? 1, camera.Lighting.Horizon);
        var marked = _world.DrawFrame(target, KeepsStillPicture, Drawable.All, new Viewpoint(camera.Owner.Position, camera.ViewProjection, camera.Lighting),
            Graphics.Shadows, Graphics.ShaderOf(Graphics.WorldMaterial));
        smooth?.ResolveTo(framebuffer);
        return smooth is null && !marked;
    }

    /// <param name="stencilClear">
    /// The interface needs a clear stencil for its clipping. Shadows leave their marks in it, and a smoothed picture
    /// never cleared this framebuffer's; otherwise clearing it again is a whole pass over the screen for nothing,
    /// which a processor drawing the picture feels.
    /// </param>
    /// <param name="newView">
    /// The frame is the first of another scene's view: the library's textures that the screen before used and this one
    /// does not are freed rather than kept for a reuse that may never come.
    /// </param>
    private void DrawInterface(uint framebuffer, int width, int height, bool stencilClear, bool newView)
    {
        if (!stencilClear)
            _gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        _skia.ResetContext();
        var info = new GRGlFramebufferInfo(framebuffer, (uint)InternalFormat.Rgba8);
        using var target = new GRBackendRenderTarget(width, height, sampleCount: 0, stencilBits: 8, info);
        using var surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        if (Camera.Main?.Owner.GetComponent<PostProcessing>()?.Profile is { } finish)
            FinishPainter.Paint(surface.Canvas, finish, width, height);
        _interface.Paint(surface.Canvas, newView);
        _skia.Flush();
        if (!newView)
            return;
        _skia.PurgeUnlockedResources(scratchResourcesOnly: false);
        NativeHeap.GiveBackFreed();
    }

    private RenderTarget Fit(ref RenderTarget? target, int width, int height, int samples)
    {
        if (target is not null && (target.Width, target.Height, target.Samples) == (width, height, samples))
            return target;
        target?.Dispose();
        return target = new RenderTarget(_gl, width, height, samples);
    }
}
