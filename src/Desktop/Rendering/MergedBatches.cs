using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace RirazOvuviru.Desktop;

/// <summary>
/// Batches of the flat look that stand still, as scenery does, each merged into one mesh (see <see cref="BatchMerger"/>)
/// once and drawn in one call for as long as its instances, light and eye stay as they were. Posing a moving batch
/// again each frame costs the processor about what merging spares the driver, so those are drawn as they are.
/// </summary>
internal sealed unsafe class MergedBatches(GL gl) : IDisposable
{
    private const int FramesKeptUnused = 600;

    /// <summary>Frames that a batch must have stood unchanged before it is merged, so that one that moves in fits and starts stays as it is.</summary>
    private const int StillFrames = 2;

    // Floats per attribute and their locations in instance.glsl: position, and the shade as the colour.
    private static readonly (uint Location, int Floats)[] Layout = [(0, 3), (2, 4)];

    private readonly Dictionary<(Mesh, DrawStyle), Merged> _batches = [];
    private readonly Dictionary<Mesh, (Vertex[] Vertices, int[] Indices)> _welded = [];
    private MergedVertex[] _vertices = [];
    private int[] _indices = [];
    private int _frame;

    /// <summary>Whether the batch has stood as it is for a while, and so is drawn merged; it is remembered either way.</summary>
    public bool Stands(Mesh mesh, DrawStyle style, ReadOnlySpan<DrawInstance> instances)
    {
        if (instances.IsEmpty || mesh.Indices.IsEmpty)
            return false;
        if (!_batches.TryGetValue((mesh, style), out var batch))
            _batches[(mesh, style)] = batch = new Merged();
        batch.LastSeen = _frame;
        if (MemoryMarshal.AsBytes(instances).SequenceEqual(MemoryMarshal.AsBytes<DrawInstance>(batch.Seen)))
            return ++batch.StillFor >= StillFrames;
        if (batch.Seen.Length != instances.Length)
            batch.Seen = new DrawInstance[instances.Length];
        instances.CopyTo(batch.Seen);
        (batch.StillFor, batch.Posed) = (0, false);
        return false;
    }

    /// <summary>Draws a batch that <see cref="Stands"/>, with the instances it was last seen with.</summary>
    public void Draw(Mesh mesh, DrawStyle style, Viewpoint view)
    {
        var batch = _batches[(mesh, style)];
        batch.Welded ??= Weld(mesh);
        if (batch.Array == 0)
            Create(batch);
        gl.BindVertexArray(batch.Array);
        if (!batch.Posed || batch.Lighting != view.Lighting || batch.Eye != view.Eye)
            Pose(batch, style, view);
        FrameCost.CountMerged(batch.Seen.Length, batch.Kept);
        if (batch.Kept > 0)
            gl.DrawElements(PrimitiveType.Triangles, (uint)batch.Kept, DrawElementsType.UnsignedInt, null);
    }

    /// <param name="forgetUndrawn">Frees at once what this frame did not draw, as when another scene's view has begun.</param>
    public void EndFrame(bool forgetUndrawn = false) => FreeDrawnBefore(forgetUndrawn ? _frame++ : ++_frame - FramesKeptUnused);

    public void Dispose() => FreeDrawnBefore(int.MaxValue);

    private void FreeDrawnBefore(int frame)
    {
        foreach (var (key, batch) in _batches)
        {
            if (batch.LastSeen >= frame)
                continue;
            if (batch.Array != 0)
            {
                gl.DeleteVertexArray(batch.Array);
                gl.DeleteBuffers([batch.Vertices, batch.Indices]);
                GraphicsResources.CountMesh(-1);
            }

            _batches.Remove(key);
        }

        if (_welded.Count > _batches.Count)
        {
            var used = _batches.Keys.Select(key => key.Item1).ToHashSet();
            foreach (var mesh in _welded.Keys.Where(mesh => !used.Contains(mesh)).ToList())
                _welded.Remove(mesh);
        }
    }

    private (Vertex[] Vertices, int[] Indices) Weld(Mesh mesh)
    {
        if (!_welded.TryGetValue(mesh, out var welded))
            _welded[mesh] = welded = FaceWelder.Weld(mesh.Vertices, mesh.Indices);
        return welded;
    }

    private void Create(Merged batch)
    {
        (batch.Array, batch.Vertices, batch.Indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        GraphicsResources.CountMesh(1);
        gl.BindVertexArray(batch.Array);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, batch.Indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, batch.Vertices);
        var (stride, offset) = ((uint)sizeof(MergedVertex), 0);
        foreach (var (location, floats) in Layout)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, floats, VertexAttribPointerType.Float, false, stride, (void*)offset);
            offset += floats * sizeof(float);
        }
    }

    /// <summary>Poses the batch's instances into its buffers, which its vertex array, bound, reads.</summary>
    private void Pose(Merged batch, DrawStyle style, Viewpoint view)
    {
        var (vertices, indices) = batch.Welded!.Value;
        var instances = batch.Seen;
        var corners = vertices.Length * instances.Length;
        if (_vertices.Length < corners)
            _vertices = new MergedVertex[Math.Max(corners, _vertices.Length * 2)];
        BatchMerger.PoseVertices(vertices, instances, style, view.Lighting, _vertices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, batch.Vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<MergedVertex>)_vertices.AsSpan(0, corners), BufferUsageARB.StaticDraw);

        var count = indices.Length * instances.Length;
        if (_indices.Length < count)
            _indices = new int[Math.Max(count, _indices.Length * 2)];
        batch.Kept = BatchMerger.KeepFacing(indices, vertices.Length, instances.Length, _vertices, view.Eye, _indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (ReadOnlySpan<int>)_indices.AsSpan(0, batch.Kept), BufferUsageARB.StaticDraw);
        (batch.Posed, batch.Lighting, batch.Eye) = (true, view.Lighting, view.Eye);
    }

    private sealed class Merged
    {
        public DrawInstance[] Seen { get; set; } = [];

        public int StillFor { get; set; }

        public int LastSeen { get; set; }

        public (Vertex[] Vertices, int[] Indices)? Welded { get; set; }

        public uint Array { get; set; }

        public uint Vertices { get; set; }

        public uint Indices { get; set; }

        /// <summary>Whether the buffers hold the instances last seen, lit by <see cref="Lighting"/> and culled for <see cref="Eye"/>.</summary>
        public bool Posed { get; set; }

        public Lighting? Lighting { get; set; }

        public Vector3 Eye { get; set; }

        /// <summary>How many of the posed triangles' indices face the eye.</summary>
        public int Kept { get; set; }
    }
}
