using Silk.NET.OpenGL;

namespace RirazOvuviru.Desktop;

/// <summary>The graphics card's copies of meshes: made when one is first drawn, freed when it has not been for a while.</summary>
internal sealed unsafe class MeshBuffers(GL gl) : IDisposable
{
    private const int FramesKeptUnused = 600;

    // Floats per attribute, in the order of the fields of Vertex and DrawInstance and of the locations in instance.glsl.
    private static readonly int[] VertexLayout = [3, 3, 4, 1];
    private static readonly int[] InstanceLayout = [4, 4, 4, 4, 4, 4];

    private readonly Dictionary<Mesh, Copy> _copies = [];
    private int _frame;

    /// <param name="smooth">Keeps every corner as it is, for a program that blends colours across a face.</param>
    public void Draw(Mesh mesh, ReadOnlySpan<DrawInstance> instances, bool smooth = false)
    {
        if (instances.IsEmpty || mesh.Indices.IsEmpty)
            return;
        if (!_copies.TryGetValue(mesh, out var copy))
            _copies[mesh] = copy = Upload(mesh, smooth);
        copy.LastDrawn = _frame;
        gl.BindVertexArray(copy.Array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Instances);
        gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
        FrameCost.CountDraw(copy.Count, instances.Length);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)copy.Count, DrawElementsType.UnsignedInt, null, (uint)instances.Length);
    }

    /// <param name="forgetUndrawn">Frees at once what this frame did not draw, as when another scene's view has begun.</param>
    public void EndFrame(bool forgetUndrawn = false) => FreeDrawnBefore(forgetUndrawn ? _frame++ : ++_frame - FramesKeptUnused);

    public void Dispose() => FreeDrawnBefore(int.MaxValue);

    private void FreeDrawnBefore(int frame)
    {
        foreach (var (mesh, copy) in _copies)
        {
            if (copy.LastDrawn >= frame)
                continue;
            gl.DeleteVertexArray(copy.Array);
            gl.DeleteBuffers([copy.Vertices, copy.Indices, copy.Instances]);
            _copies.Remove(mesh);
            GraphicsResources.CountMesh(-1);
        }
    }

    private Copy Upload(Mesh mesh, bool smooth)
    {
        var (vertices, indices) = smooth ? (mesh.Vertices.ToArray(), mesh.Indices.ToArray()) : FaceWelder.Weld(mesh.Vertices, mesh.Indices);
        var copy = new Copy(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer(), indices.Length);
        GraphicsResources.CountMesh(1);
        gl.BindVertexArray(copy.Array);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.Indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (ReadOnlySpan<int>)indices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<Vertex>)vertices, BufferUsageARB.StaticDraw);
        Describe(VertexLayout, firstLocation: 0, divisor: 0);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Instances);
        Describe(InstanceLayout, (uint)VertexLayout.Length, divisor: 1);
        return copy;
    }

    private void Describe(int[] layout, uint firstLocation, uint divisor)
    {
        var (stride, offset, location) = ((uint)(layout.Sum() * sizeof(float)), 0, firstLocation);
        foreach (var floats in layout)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, floats, VertexAttribPointerType.Float, false, stride, (void*)offset);
            gl.VertexAttribDivisor(location++, divisor);
            offset += floats * sizeof(float);
        }
    }

    private sealed record Copy(uint Array, uint Vertices, uint Indices, uint Instances, int Count)
    {
        public int LastDrawn { get; set; }
    }
}
