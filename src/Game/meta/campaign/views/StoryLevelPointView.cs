namespace RirazOvuviru;

/// <summary>A story level's place on a chapter's map, picked through its collider. The object's name is the point's name.</summary>
public sealed class StoryLevelPointView : SceneComponent
{
    public Collider? Collider { get; set; }

    /// <summary>The level that a tap here opens; empty while none is bound.</summary>
    public string LevelKey { get; set; } = "";

    public string PointName => Owner.Name;
}
