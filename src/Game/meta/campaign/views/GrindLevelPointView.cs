namespace RirazOvuviru;

/// <summary>
/// A spot on a chapter's map where a grind may be shown. Until a screen binds a grind to it the spot is empty and cannot
/// be picked. The object's name is the point's name.
/// </summary>
public sealed class GrindLevelPointView : SceneComponent
{
    private Collider? _collider;

    public IMapLevel? MapLevel { get; set; }

    public string PointName => Owner.Name;

    public Collider? Collider
    {
        get => _collider;
        set
        {
            _collider = value;
            // Nothing is shown here yet, so nothing may be tapped.
            _collider?.Enabled = false;
        }
    }
}
