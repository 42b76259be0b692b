using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace RirazOvuviru.Desktop;

/// <summary>
/// The graphics card's copies of meshes and figure meshes: made when one is first drawn, freed when it has not been for a
/// while.
/// </summary>
internal sealed unsafe class MeshBuffers(GL gl) : IDisposable
{
    private const int FramesKeptUnused = 600;

    // Floats per attribute, in the order of the fields of Vertex and DrawInstance and of the locations in instance.glsl.
    private static readonly int[] VertexLayout = [3, 3, 4, 1];
    private static readonly int[] InstanceLayout = [4, 4, 4, 4, 4, 4];

    // A figure's corner finds its part's pose by this location; its instances bring only their tint and overlay.
    private const uint PartLocation = 10;
    private const uint TintLocation = 8;

    private readonly Dictionary<Mesh, Copy> _copies = [];
    private readonly Dictionary<FigureMesh, Copy> _figures = [];
    private (uint Buffer, uint Texture) _poses;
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

    /// <summary>
    /// Draws every instance of a figure mesh at once. Its parts' poses go to the program through a buffer texture on the
    /// first texture unit, one row of four texels per part, the parts of each instance in a run.
    /// </summary>
    public void Draw(FigureMesh mesh, FigureInstances instances)
    {
        if (instances.Count == 0 || mesh.Parts.Count == 0)
            return;
        if (!_figures.TryGetValue(mesh, out var copy))
            _figures[mesh] = copy = Upload(mesh);
        copy.LastDrawn = _frame;
        gl.ActiveTexture(TextureUnit.Texture0);
        if (_poses.Buffer == 0)
        {
            _poses = (gl.GenBuffer(), gl.GenTexture());
            gl.BindBuffer(BufferTargetARB.TextureBuffer, _poses.Buffer);
            gl.BindTexture(TextureTarget.TextureBuffer, _poses.Texture);
            gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, _poses.Buffer);
        }

        gl.BindBuffer(BufferTargetARB.TextureBuffer, _poses.Buffer);
        gl.BufferData(BufferTargetARB.TextureBuffer, (ReadOnlySpan<Matrix4x4>)CollectionsMarshal.AsSpan(instances.Poses), BufferUsageARB.StreamDraw);
        gl.BindTexture(TextureTarget.TextureBuffer, _poses.Texture);
        gl.BindVertexArray(copy.Array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Instances);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<DrawInstance>)CollectionsMarshal.AsSpan(instances.Looks), BufferUsageARB.StreamDraw);
        FrameCost.CountDraw(copy.Count, instances.Count);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)copy.Count, DrawElementsType.UnsignedInt, null, (uint)instances.Count);
    }

    /// <param name="forgetUndrawn">Frees at once what this frame did not draw, as when another scene's view has begun.</param>
    public void EndFrame(bool forgetUndrawn = false) => FreeDrawnBefore(forgetUndrawn ? _frame++ : ++_frame - FramesKeptUnused);

    public void Dispose()
    {
        FreeDrawnBefore(int.MaxValue);
        if (_poses.Buffer == 0)
            return;
        gl.DeleteTexture(_poses.Texture);
        gl.DeleteBuffer(_poses.Buffer);
        _poses = default;
    }

    private void FreeDrawnBefore(int frame)
    {
        Free(_copies, frame);
        Free(_figures, frame);
    }

    private void Free<TKey>(Dictionary<TKey, Copy> copies, int frame)
        where TKey : notnull
    {
        foreach (var (mesh, copy) in copies)
        {
            if (copy.LastDrawn >= frame)
                continue;
            gl.DeleteVertexArray(copy.Array);
            gl.DeleteBuffers([copy.Vertices, copy.Indices, copy.Instances, .. copy.Parts is { } parts ? [parts] : (ReadOnlySpan<uint>)[]]);
            copies.Remove(mesh);
            GraphicsResources.CountMesh(-1);
        }
    }

    // Each part is welded on its own: a corner where two parts meet belongs to both, which move apart.
    private Copy Upload(FigureMesh mesh)
    {
        var (vertices, indices, parts) = (new List<Vertex>(), new List<int>(), new List<float>());
        for (var part = 0; part < mesh.Parts.Count; part++)
        {
            var (partVertices, partIndices) = FaceWelder.Weld(mesh.Parts[part].Vertices, mesh.Parts[part].Indices);
            var first = vertices.Count;
            vertices.AddRange(partVertices);
            indices.AddRange(partIndices.Select(index => index + first));
            parts.AddRange(Enumerable.Repeat((float)part, partVertices.Length));
        }

        var copy = new Copy(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer(), indices.Count) { Parts = gl.GenBuffer() };
        GraphicsResources.CountMesh(1);
        gl.BindVertexArray(copy.Array);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.Indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (ReadOnlySpan<int>)CollectionsMarshal.AsSpan(indices), BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<Vertex>)CollectionsMarshal.AsSpan(vertices), BufferUsageARB.StaticDraw);
        Describe(VertexLayout, firstLocation: 0, divisor: 0);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Parts.Value);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<float>)CollectionsMarshal.AsSpan(parts), BufferUsageARB.StaticDraw);
        Describe([1], PartLocation, divisor: 0);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Instances);
        // Only the tint and the overlay of each instance are read; its pose is a part's, and comes with the others.
        var stride = (uint)(InstanceLayout.Sum() * sizeof(float));
        for (var (location, offset) = (TintLocation, 16 * sizeof(float)); location < TintLocation + 2; location++, offset += 4 * sizeof(float))
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, 4, VertexAttribPointerType.Float, false, stride, (void*)offset);
            gl.VertexAttribDivisor(location, 1);
        }

        return copy;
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

        /// <summary>A figure's: the part of each corner.</summary>
        public uint? Parts { get; init; }
    }
}
