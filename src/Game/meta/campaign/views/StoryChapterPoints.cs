namespace RirazOvuviru;

/// <summary>A chapter scene's level points in map order, its grind spots, and the focus that lights the road up to the level to play.</summary>
public sealed class StoryChapterPoints(StoryLevelPointView[] points, GrindLevelPointView[]? grindPoints = null) : SceneComponent
{
    public StoryLevelPointView[] Points { get; } = points;

    /// <summary>May be absent: a scene without grind spots.</summary>
    public GrindLevelPointView[]? GrindPoints { get; } = grindPoints;

    /// <summary>The point of focus, as the window last set it: 1000 when every level is won, else index + 1.</summary>
    public int FocusPoint { get; set; }

    public StoryLevelPointView? GetPoint(string? name) => Array.Find(Points, point => point.PointName == name);

    public GrindLevelPointView? GetGrindPoint(string? name) => GrindPoints is { } grinds ? Array.Find(grinds, point => point.PointName == name) : null;

    public Vector3 GetPointPosition(string? name) => GetPoint(name)?.Owner.Position ?? GetGrindPoint(name)?.Owner.Position ?? Vector3.Zero;
}
