namespace RirazOvuviru;

/// <summary>
/// A spot on a chapter's map where a grind may be shown. Until a screen binds a grind to it the spot is empty and cannot
/// be picked. The object's name is the point's name.
/// </summary>
public sealed class GrindLevelPointView : SceneComponent
{
    public const string FigureName = "GrindFigure";

    private Collider? _collider;
    private SceneObject? _currentView;

    public IMapLevel? MapLevel { get; private set; }

    public string PointName => Owner.Name;

    /// <summary>The figure that stands for the bound grind; none while the spot is empty.</summary>
    public SceneObject? Figure => _currentView;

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

    /// <summary>Binds a grind, or none, and puts up the camp of its kind; the camp carries the grind's key for the lessons.</summary>
    public void Show(IMapLevel? mapLevel)
    {
        _currentView?.Destroy();
        _currentView = null;
        MapLevel = mapLevel;
        if (mapLevel is null)
        {
            _collider?.Enabled = false;
            return;
        }

        _currentView = GrindFigures.Build(mapLevel.Type, mapLevel.New);
        _currentView.AddComponent(new MapPointView(mapLevel.Key));
        Owner.AddChild(_currentView);
        _collider?.Enabled = true;
    }

    /// <summary>The developers' aid: an empty spot shows the default camp.</summary>
    public void ShowDebug()
    {
        if (_currentView is not null)
            return;
        _currentView = GrindFigures.Build(MapLevelType.None, isNew: true);
        Owner.AddChild(_currentView);
    }
}
