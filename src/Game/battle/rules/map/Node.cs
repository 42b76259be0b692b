namespace RirazOvuviru;

[Flags]
public enum NodeFlags
{
    Unknown = 0,
    Pathable = 1,
    Buildable = 2,
}

/// <summary>A tile as one battle sees it.</summary>
public class Node
{
    public string Name = "";

    /// <summary>The tile's position in the map's tile list.</summary>
    public int Index;
    public Vector3 Position;
    public NodeFlags Flags;

    /// <summary>How many things forbid building here.</summary>
    public int LockBuild;
    public Node[]? Neighbors;

    public bool IsPathable => (Flags & NodeFlags.Pathable) != 0;

    public bool IsBuildable => (Flags & NodeFlags.Buildable) != 0;

    public bool IsBuildPathable => IsPathable && IsBuildable;

    /// <summary>Gives each node its position in the sequence as its index.</summary>
    public static Node[] Number(IEnumerable<Node> nodes)
    {
        Node[] numbered = [.. nodes];
        for (var i = 0; i < numbered.Length; i++)
            numbered[i].Index = i;
        return numbered;
    }

    public override string ToString() => Name;
}
