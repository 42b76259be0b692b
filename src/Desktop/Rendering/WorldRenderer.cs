using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace RirazOvuviru.Desktop;

/// <summary>Draws the 3D picture into whatever framebuffer is bound: solids, sky, ground shadows, then what is see-through.</summary>
internal sealed class WorldRenderer(GL gl) : IDisposable
{
    /// <summary>Under rough shadows, a mesh of a smaller radius than this throws a blot instead of its outline.</summary>
    private const float BlotRadius = 0.75f;

    /// <summary>Under blots alone, only a mesh of at least this radius throws its outline: a keep, a gate, a big boss.</summary>
    private const float OutlineRadius = 2.5f;

    /// <summary>A limb or a trinket of a smaller radius than this throws none: the body's blot stands for it.</summary>
    private const float SpeckRadius = 0.2f;

    private static readonly Mesh Blot = new MeshBuilder().Disc(0.6f, Color.White, sides: 6).Build();

    // Seen from inside; red is how much of the zenith's colour shows.
    private static readonly Mesh SkyDome = new MeshBuilder()
        .Lathe([(0, 1), (0.9f, 0.4f), (1, 0.14f), (1, 0.02f)], Color.White, sides: 16)
        .Paint(corner => new Color(MathF.Sqrt(MathEx.InverseLerp(0.02f, 0.4f, corner.Position.Y)), 0, 0))
        .Build();

    private readonly ShaderProgram _model = new(gl, "model.vert");
    private readonly ShaderProgram _flat = new(gl, "flat.vert");
    private readonly ShaderProgram _merged = new(gl, "merged.vert");
    private readonly ShaderProgram _shadow = new(gl, "shadow.vert");
    private readonly ShaderProgram _sky = new(gl, "sky.vert", flat: false);
    private readonly ShaderProgram _figureModel = new(gl, "model.vert", figure: true);
    private readonly ShaderProgram _figureFlat = new(gl, "flat.vert", figure: true);
    private readonly MeshBuffers _meshes = new(gl);
    private readonly MergedBatches _batches = new(gl);
    private readonly StillPicture _still = new(gl);
    private readonly DrawList _list = new();
    private readonly List<DrawInstance> _blots = [];

    /// <summary>Starts a picture. The interface's library shares the context, so no earlier state is trusted.</summary>
    public void Clear(uint framebuffer, int width, int height, Color background)
    {
        Prepare(framebuffer, width, height);
        gl.ClearStencil(0);
        gl.ClearColor(background.R, background.G, background.B, background.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>
    /// Draws a frame of the world into the target, clearing it first. What has stood still is drawn once into a picture
    /// of its own and copied in (see <see cref="StillPicture"/>); the frame's pixels are those of drawing it all at once.
    /// </summary>
    /// <returns>Whether shadows have left their marks in the stencil.</returns>
    /// <param name="keepStill">False draws the whole frame anew, as the still picture would show it.</param>
    public bool DrawFrame(in FrameTarget frame, bool keepStill, IEnumerable<Drawable> drawables, Viewpoint view, ShadowQuality? shadows, string shader)
    {
        var program = shader == Graphics.FlatShader ? _flat : _model;
        if (program == _flat)
            shadows = null;
        _list.Gather(drawables, view.ViewProjection);
        var look = new StillLook(view.ViewProjection, view.Eye, view.Lighting, shader, shadows, frame);
        if (!keepStill || !_still.Choose(_list.Batches.Where(batch => batch.Style.Blend == Blend.Opaque && !batch.Style.ShadowOnly), look))
        {
            Clear(frame.Framebuffer, frame.Width, frame.Height, frame.Background);
            return DrawGathered(program, view, shadows, Part.Everything);
        }

        if (!_still.Batches.IsPainted)
        {
            Clear(_still.BeginPainting(look), frame.Width, frame.Height, frame.Background);
            DrawGathered(program, view, shadows, Part.Still);
        }

        Prepare(frame.Framebuffer, frame.Width, frame.Height);
        if (!_still.CopyTo(frame))
        {
            Clear(frame.Framebuffer, frame.Width, frame.Height, frame.Background);
            return DrawGathered(program, view, shadows, Part.Everything);
        }

        return DrawGathered(program, view, shadows, Part.Moving);
    }

    private void Prepare(uint framebuffer, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        foreach (var off in (ReadOnlySpan<EnableCap>)[EnableCap.ScissorTest, EnableCap.StencilTest, EnableCap.Blend, EnableCap.FramebufferSrgb])
            gl.Disable(off);
        foreach (var on in (ReadOnlySpan<EnableCap>)[EnableCap.DepthTest, EnableCap.CullFace, EnableCap.Multisample])
            gl.Enable(on);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.ProvokingVertex(VertexProvokingMode.LastVertexConvention);
        gl.CullFace(TriangleFace.Back);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(0xFF);
    }

    /// <param name="shader">
    /// The world's shader, one of <see cref="Graphics.ShaderNames"/>; the flat one throws no shadows, and what stands still
    /// under it is merged and lit once before the driver gets it (see <see cref="MergedBatches"/>).
    /// </param>
    /// <returns>Whether shadows have left their marks in the stencil.</returns>
    public bool Draw(IEnumerable<Drawable> drawables, Viewpoint view, ShadowQuality? shadows, string shader = Graphics.LitShader)
    {
        var program = shader == Graphics.FlatShader ? _flat : _model;
        if (program == _flat)
            shadows = null;
        _list.Gather(drawables, view.ViewProjection);
        return DrawGathered(program, view, shadows, Part.Everything);
    }

    /// <param name="part">
    /// Which of the gathered batches: all of them; the still picture's (its opaque batches, the sky and their shadows);
    /// or the rest, drawn over a copy of that picture.
    /// </param>
    private bool DrawGathered(ShaderProgram program, Viewpoint view, ShadowQuality? shadows, Part part)
    {
        DrawModels(program, view, opaque: true, part);
        // A driver that draws in software starts filling pixels on its other threads only when it is handed what it
        // has gathered: the solids, which cover most of the picture, are filled while this thread goes on with the
        // rest and the interface.
        gl.Flush();
        gl.DepthMask(false);
        // The sky lies behind everything, so drawn into the still picture it shows only where nothing stands.
        if (view.Lighting.Zenith is not null && part != Part.Moving)
            DrawSky(view);
        gl.Enable(EnableCap.Blend);
        if (shadows is { } quality)
            DrawShadows(view, quality, part);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        if (part != Part.Still)
            DrawModels(program, view, opaque: false, part);
        gl.DepthMask(true);
        gl.BindVertexArray(0);
        return shadows is not null;
    }

    private bool InPart(Mesh mesh, DrawStyle style, Part part) =>
        part == Part.Everything || (style.Blend == Blend.Opaque && _still.Batches.Holds(mesh, style)) == (part == Part.Still);

    /// <param name="newView">
    /// The frame was the first seen by another camera: the copies that only the view before drew are freed now, so that
    /// a battle does not hold the map's scenery beside its own for the while that an unused copy is otherwise kept.
    /// </param>
    public void EndFrame(bool newView = false)
    {
        _meshes.EndFrame(forgetUndrawn: newView);
        _batches.EndFrame(forgetUndrawn: newView);
        _still.EndFrame();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _batches.Dispose();
        _still.Dispose();
        _model.Dispose();
        _flat.Dispose();
        _merged.Dispose();
        _shadow.Dispose();
        _sky.Dispose();
        _figureModel.Dispose();
        _figureFlat.Dispose();
    }

    private void DrawModels(ShaderProgram program, Viewpoint view, bool opaque, Part part)
    {
        ShaderProgram? used = null;
        foreach (var (mesh, style, instances) in _list.Batches.Where(batch => batch.Style.Blend == Blend.Opaque == opaque && !batch.Style.ShadowOnly))
        {
            if (!InPart(mesh, style, part))
                continue;
            var merged = program == _flat && _batches.Stands(mesh, style, CollectionsMarshal.AsSpan(instances));
            var next = merged ? _merged : program;
            if (next != used)
                (used = next).Use(view);
            if (merged)
            {
                _batches.Draw(mesh, style, view);
                continue;
            }

            program.Set("unlit", style.Unlit ? 1 : 0);
            program.Set("additive", style.Blend == Blend.Additive ? 1 : 0);
            _meshes.Draw(mesh, CollectionsMarshal.AsSpan(instances));
        }

        // Figures move, so the still picture never holds one; all of them are opaque.
        if (opaque && part != Part.Still)
            DrawFigures(program == _flat ? _figureFlat : _figureModel, view);
    }

    private void DrawFigures(ShaderProgram program, Viewpoint view)
    {
        var used = false;
        foreach (var (mesh, style, instances) in _list.Figures)
        {
            if (!used)
                program.Use(view);
            used = true;
            program.Set("unlit", style.Unlit ? 1 : 0);
            program.Set("additive", style.Blend == Blend.Additive ? 1 : 0);
            program.SetWhole("partCount", mesh.Parts.Count);
            _meshes.Draw(mesh, instances);
        }
    }

    private void DrawSky(Viewpoint view)
    {
        _sky.Use(view);
        _meshes.Draw(SkyDome, [new DrawInstance(Matrix4x4.Identity, Color.White, Color.Clear)], smooth: true);
    }

    // The stencil lets each pixel darken once, however many shadows cross it.
    private void DrawShadows(Viewpoint view, ShadowQuality quality, Part part)
    {
        _shadow.Use(view);
        gl.BlendFunc(BlendingFactor.DstColor, BlendingFactor.Zero);
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Equal, 0, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Incr);
        _blots.Clear();
        foreach (var (mesh, style, instances) in _list.Batches.Where(batch => batch.Style.CastsShadow))
        {
            if (!InPart(mesh, style, part))
                continue;
            if (quality == ShadowQuality.Exact || mesh.Bounds.Radius >= (quality == ShadowQuality.Blots ? OutlineRadius : BlotRadius))
                _meshes.Draw(mesh, CollectionsMarshal.AsSpan(instances));
            else if (mesh.Bounds.Radius >= SpeckRadius)
                AddBlots(mesh.Bounds, instances);
        }

        _meshes.Draw(Blot, CollectionsMarshal.AsSpan(_blots));
        gl.Disable(EnableCap.StencilTest);
    }

    private void AddBlots(Bounds bounds, List<DrawInstance> instances)
    {
        var width = (bounds.Size.X + bounds.Size.Y + bounds.Size.Z) / 3;
        foreach (var instance in instances)
        {
            var pose = Matrix4x4.CreateScale(width * instance.Pose.X.Length());
            _blots.Add(instance with { Pose = pose with { Translation = Vector3.Transform(bounds.Center, instance.Pose) } });
        }
    }
}

/// <summary>Which of the gathered batches a pass draws (see <see cref="StillPicture"/>).</summary>
internal enum Part
{
    Everything,

    /// <summary>Those that the still picture holds, the sky and their shadows.</summary>
    Still,

    /// <summary>The rest, over a copy of the still picture.</summary>
    Moving,
}
