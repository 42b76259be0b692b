namespace RirazOvuviru;

internal sealed class Vertex(Node node)
{
    private const float FreeWeight = 80;
    private const float OccupiedWeight = 10080;
    private const float NotPathableWeight = 100000;

    public readonly int Index = node.Index;
    public readonly bool IsBuildPathable = node.IsBuildPathable;
    public readonly bool NotPathable = !node.IsPathable;
    public Edge[] Edges = [];
    public bool Occupied;

    /// <summary>Where the map of routes toward this vertex is cached; -1 when there is none.</summary>
    public int PathMapIndex = -1;

    // The depth-first search's marks: reached, when, and the earliest time that its subtree links back to.
    public bool Used;
    public int Tin;
    public int Fup;
    public bool IsCutVertex;

    public bool FreePathable => !Occupied && !NotPathable;

    /// <summary>The cost of stepping off. An occupied vertex stays walkable, so a creep that was built over gets out.</summary>
    public float Weight => (Occupied ? OccupiedWeight : FreeWeight) + (NotPathable ? NotPathableWeight : 0);

    public Edge? FindEdgeTo(Vertex other) => Array.Find(Edges, edge => edge.GetVertex(this) == other);
}

/// <summary>A link, shared by both of its vertices.</summary>
internal sealed class Edge(Vertex vertex1, Vertex vertex2, float cost)
{
    public readonly float Cost = cost;
    public bool IsBridge;

    /// <summary>The end that is not <paramref name="end"/>.</summary>
    public Vertex GetVertex(Vertex end) => end == vertex1 ? vertex2 : vertex1;
}

/// <summary>Two consecutive checkpoints; the pairs of one pathway share a group.</summary>
internal readonly record struct VertexPair(Vertex From, Vertex To, int GroupIndex);
