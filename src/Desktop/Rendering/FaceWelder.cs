namespace RirazOvuviru.Desktop;

/// <summary>
/// Shares corners between the faces of a flat-shaded mesh. Each face keeps its colour, normal and glow on the corner that
/// comes last, which a flat program shades it by; its other corners only need to be in the right place, so they take
/// whatever corner already stands there. Without a graphics card every corner is shaded in software, and a model has
/// about half as many to shade this way.
/// </summary>
public static class FaceWelder
{
    public static (Vertex[] Vertices, int[] Indices) Weld(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var welded = new List<Vertex>(vertices.Length);
        var shaded = new Dictionary<Vertex, int>(vertices.Length);
        var placed = new Dictionary<Vector3, int>(vertices.Length);
        var result = new int[indices.Length];
        Span<int> corners = stackalloc int[3];
        for (var face = 0; face + 2 < indices.Length; face += 3)
        {
            // A face's own corners all carry its look; the last one tells it.
            var look = vertices[indices[face + 2]];
            var shading = -1;
            for (var i = 0; i < 3; i++)
            {
                var corner = look with { Position = vertices[indices[face + i]].Position };
                if (!placed.TryGetValue(corner.Position, out corners[i]))
                    placed[corner.Position] = corners[i] = Add(corner);
                if (shading < 0 && shaded.TryGetValue(corner, out var same))
                    (corners[i], shading) = (same, i);
            }

            if (shading < 0)
                (corners[2], shading) = (Add(look with { Position = vertices[indices[face + 2]].Position }), 2);

            // Turning the corners round keeps the winding and puts the shading one last.
            for (var i = 0; i < 3; i++)
                result[face + i] = corners[(shading + 1 + i) % 3];
        }

        return ([.. welded], result);

        int Add(Vertex vertex)
        {
            welded.Add(vertex);
            return shaded[vertex] = welded.Count - 1;
        }
    }
}
