namespace RirazOvuviru.ecs;

/// <summary>The picture of a map node: what the pointer finds on the "Nodes" layer, and which node it shows.</summary>
public sealed class NodeView : SceneComponent
{
    public const string Layer = "Nodes";

    public int Index { get; set; }

    public Vector3 WorldPosition => Owner.Position;
}
