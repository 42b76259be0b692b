namespace RirazOvuviru;

/// <summary>
/// The grinds on offer stand as camps on the map of the furthest chapter the player has reached, each kind on the spot
/// of its name, with a marker that names the kind or counts down its recharge.
/// </summary>
public sealed partial class ChapterWindow
{
    private readonly List<UIGrindLevelPointView> _grindMarkers = [];

    public IReadOnlyList<UIGrindLevelPointView> GrindMarkers => _grindMarkers;

    private void SetupGrinds()
    {
        ClearGrinds();
        if (_chapterPoints?.GrindPoints is not { } points)
            return;
        foreach (var point in points)
            point.Show(null);
        var map = _profile.Map;
        if (_chapter is null || map.GetLastAccessibleChapterKey() != _chapter.Key)
            return;
        foreach (var point in points)
        {
            if (map.GetCurrentGrinds().FirstOrDefault(grind => grind.Type.ToString() == point.PointName) is not { } grind)
                continue;
            point.Show(grind);
            var marker = UIGrindLevelPointView.Create();
            // A camp's name also keeps off the levels' markers and the camps named before it, so that two camps near
            // each other, or one pushed down from under the top bar, never stack their names.
            var before = _grindMarkers.Select(shown => (Element)shown.Owner).ToArray();
            (marker.KeepOut, marker.TopMargin) = (() => MarkersKeepOut().Concat(LabelPlacement.BoxesOf(
                _levelPointUiByLevelKey.Values.Select(level => (Element)level.Owner).Concat(before))), TopBarsHeight);
            _inputTrigger.AddChild((Element)marker.Owner);
            marker.Init(grind, _cameraController?.Camera, point);
            _grindMarkers.Add(marker);
        }
    }

    private void ClearGrinds()
    {
        foreach (var marker in _grindMarkers)
            marker.Owner.Destroy();
        _grindMarkers.Clear();
    }

    /// <summary>A camp tapped opens its grind's briefing; the grind is seen from then on.</summary>
    private bool TryOpenGrind(Collider hit)
    {
        if (hit.Owner.GetComponent<GrindLevelPointView>() is not { MapLevel: { } grind } point)
            return false;
        _cameraController?.MovingTo(point.Owner.Position);
        _profile.Map.SetLevelNotNew(grind.Key);
        OpenLevel(grind);
        return true;
    }
}
