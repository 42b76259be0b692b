namespace RirazOvuviru;

/// <summary>The two ends of a void ray's look, placed by whoever draws it.</summary>
public sealed class VoidRayView : SceneComponent
{
    public PositionProperty? StartPosition { get; init; }

    public PositionProperty? TargetPosition { get; init; }
}
