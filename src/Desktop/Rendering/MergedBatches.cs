using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace RirazOvuviru.Desktop;

/// <summary>
/// Batches of the flat look, each merged into one mesh (see <see cref="BatchMerger"/>) and drawn in one call. A batch
/// whose instances and light are as they were last frame, as scenery's are, keeps its merged mesh; one that moved is
/// posed again.
/// </summary>
internal sealed unsafe class MergedBatches(GL gl) : IDisposable
{
    private const int FramesKeptUnused = 600;

    // Floats per attribute and their locations in instance.glsl: position, and the shade as the colour.
    private static readonly (uint Location, int Floats)[] Layout = [(0, 3), (2, 4)];

    private readonly Dictionary<(Mesh, DrawStyle), Merged> _batches = [];
    private readonly Dictionary<Mesh, (Vertex[] Vertices, int[] Indices)> _welded = [];
    private MergedVertex[] _vertices = [];
    private int[] _indices = [];
    private int _frame;

    public void Draw(Mesh mesh, DrawStyle style, ReadOnlySpan<DrawInstance> instances, Lighting lighting)
    {
        if (instances.IsEmpty || mesh.Indices.IsEmpty)
            return;
        if (!_batches.TryGetValue((mesh, style), out var batch))
            _batches[(mesh, style)] = batch = Create(mesh);
        batch.LastDrawn = _frame;
        gl.BindVertexArray(batch.Array);
        if (batch.Lighting != lighting || !MemoryMarshal.AsBytes(instances).SequenceEqual(MemoryMarshal.AsBytes<DrawInstance>(batch.Posed)))
            Pose(batch, style, instances, lighting);
        FrameCost.CountDraw(batch.Welded.Indices.Length, instances.Length);
        gl.DrawElements(PrimitiveType.Triangles, (uint)(batch.Welded.Indices.Length * instances.Length), DrawElementsType.UnsignedInt, null);
    }

    public void EndFrame() => FreeDrawnBefore(++_frame - FramesKeptUnused);

    public void Dispose() => FreeDrawnBefore(int.MaxValue);

    private void FreeDrawnBefore(int frame)
    {
        foreach (var (key, batch) in _batches)
        {
            if (batch.LastDrawn >= frame)
                continue;
            gl.DeleteVertexArray(batch.Array);
            gl.DeleteBuffers([batch.Vertices, batch.Indices]);
            _batches.Remove(key);
            GraphicsResources.CountMesh(-1);
        }

        if (_welded.Count > _batches.Count)
        {
            var used = _batches.Keys.Select(key => key.Item1).ToHashSet();
            foreach (var mesh in _welded.Keys.Where(mesh => !used.Contains(mesh)).ToList())
                _welded.Remove(mesh);
        }
    }

    private Merged Create(Mesh mesh)
    {
        if (!_welded.TryGetValue(mesh, out var welded))
            _welded[mesh] = welded = FaceWelder.Weld(mesh.Vertices, mesh.Indices);
        var batch = new Merged(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), welded);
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

        return batch;
    }

    /// <summary>Poses the batch's instances into its buffers, which its vertex array, bound, reads.</summary>
    private void Pose(Merged batch, DrawStyle style, ReadOnlySpan<DrawInstance> instances, Lighting lighting)
    {
        var (vertices, indices) = batch.Welded;
        var corners = vertices.Length * instances.Length;
        if (_vertices.Length < corners)
            _vertices = new MergedVertex[Math.Max(corners, _vertices.Length * 2)];
        BatchMerger.PoseVertices(vertices, instances, style, lighting, _vertices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, batch.Vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<MergedVertex>)_vertices.AsSpan(0, corners), BufferUsageARB.DynamicDraw);

        // The triangles only change with the number of instances.
        if (batch.Posed.Length != instances.Length)
        {
            var count = indices.Length * instances.Length;
            if (_indices.Length < count)
                _indices = new int[Math.Max(count, _indices.Length * 2)];
            BatchMerger.RepeatIndices(indices, vertices.Length, instances.Length, _indices);
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (ReadOnlySpan<int>)_indices.AsSpan(0, count), BufferUsageARB.DynamicDraw);
        }

        if (batch.Posed.Length != instances.Length)
            batch.Posed = new DrawInstance[instances.Length];
        instances.CopyTo(batch.Posed);
        batch.Lighting = lighting;
    }

    private sealed record Merged(uint Array, uint Vertices, uint Indices, (Vertex[] Vertices, int[] Indices) Welded)
    {
        public DrawInstance[] Posed { get; set; } = [];

        public Lighting? Lighting { get; set; }

        public int LastDrawn { get; set; }
    }
}
