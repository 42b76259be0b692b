namespace RirazOvuviru;

/// <summary>One vertex's way toward the destination of a <see cref="PathMap"/>.</summary>
internal sealed class VertexVector(Vertex vertex)
{
    public readonly Vertex TargetVertex = vertex;
    public Edge? EdgeToVertex;

    /// <summary>The next step; null at the destination and where it cannot be reached.</summary>
    public VertexVector? PrevVector;
    public float Cost = float.PositiveInfinity;
    public int PathLength;

    public bool IsReached => Cost < float.PositiveInfinity;

    public void Reset()
    {
        EdgeToVertex = null;
        PrevVector = null;
        Cost = float.PositiveInfinity;
        PathLength = 0;
    }
}

/// <summary>The routes from every vertex to one destination.</summary>
internal sealed class PathMap(Vertex[] graph, int startIndex)
{
    public readonly VertexVector[] Vectors = Array.ConvertAll(graph, vertex => new VertexVector(vertex));

    /// <summary>Searches outward from the destination. Allocates nothing: it runs whenever a tower is dragged.</summary>
    /// <param name="open">An empty list to work in; it is left empty.</param>
    public void Update(List<VertexVector> open)
    {
        foreach (var vector in Vectors)
            vector.Reset();

        Vectors[startIndex].Cost = 0;
        for (var current = Vectors[startIndex]; current != null; current = TakeCheapest(open))
            Expand(current, open);
    }

    // A vertex keeps the route by which it was first reached, even if a cheaper one turns up later.
    // Maps are drawn around the routes that this gives.
    private void Expand(VertexVector current, List<VertexVector> open)
    {
        foreach (var edge in current.TargetVertex.Edges)
        {
            var neighbour = Vectors[edge.GetVertex(current.TargetVertex).Index];
            if (neighbour.IsReached)
                continue;
            neighbour.PrevVector = current;
            neighbour.EdgeToVertex = edge;
            neighbour.Cost = current.Cost + edge.Cost + neighbour.TargetVertex.Weight;
            neighbour.PathLength = current.PathLength + 1;
            open.Add(neighbour);
        }
    }

    // Ties go to the vertex reached first, so a map's link order decides the route.
    private static VertexVector? TakeCheapest(List<VertexVector> open)
    {
        if (open.Count == 0)
            return null;

        var best = 0;
        for (var i = 1; i < open.Count; i++)
        {
            if (open[i].Cost < open[best].Cost)
                best = i;
        }

        var cheapest = open[best];
        open.RemoveAt(best);
        return cheapest;
    }
}
