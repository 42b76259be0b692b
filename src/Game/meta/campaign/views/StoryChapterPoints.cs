namespace RirazOvuviru;

/// <summary>A chapter scene's level points in map order, and the focus that lights the road up to the level to play.</summary>
public sealed class StoryChapterPoints(StoryLevelPointView[] points) : SceneComponent
{
    public StoryLevelPointView[] Points { get; } = points;

    /// <summary>The point of focus, as the window last set it: 1000 when every level is won, else index + 1.</summary>
    public int FocusPoint { get; set; }

    public StoryLevelPointView? GetPoint(string? name) => Array.Find(Points, point => point.PointName == name);

    public Vector3 GetPointPosition(string? name) => GetPoint(name)?.Owner.Position ?? Vector3.Zero;
}
