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

    public override string ToString() => Name;
}
