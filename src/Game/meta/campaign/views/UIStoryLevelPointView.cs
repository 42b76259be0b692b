using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The marker that floats over a story point: the level's name when it is the one to play next, its stars once it is
/// won, and the countdown of a delayed opening.
/// </summary>
public sealed class UIStoryLevelPointView : SceneComponent
{
    private Element _nameContainer = null!;
    private Label _name = null!;
    private Element _starsContainer = null!;
    private Image[] _stars = [];
    private Label _timer = null!;
    private Button _bossIcon = null!;
    private Camera? _targetCamera;

    public StoryLevelPointView? View3d { get; private set; }

    public MapLevelUiData? MapLevelUiData { get; private set; }

    public IMapLevel? Level { get; private set; }

    public event Action<UIStoryLevelPointView>? OnIconClickedEvent;

    /// <summary>A click on the level's name, which leads where a click on its point does.</summary>
    public event Action<UIStoryLevelPointView>? OnNameClickedEvent;

    private Element Marker => (Element)Owner;

    /// <summary>A fresh marker, pinned by its foot to a point of the screen.</summary>
    public static UIStoryLevelPointView Create()
    {
        var name = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var nameRibbon = Kit.Ribbon(name);
        var stars = Enumerable.Range(0, 3).Select(_ => Kit.Icon("Star", 30)).ToArray();
        var starsRow = Kit.Row(stars).Spaced(2);
        var timer = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        var view = new UIStoryLevelPointView();
        var boss = Kit.IconButton("Skull", view.OnIconClicked, Tone.Destroy, 60);
        var column = Kit.Column(boss, nameRibbon, starsRow, timer).Spaced(2);
        foreach (var part in new Element[] { starsRow, timer })
            part.IgnoresInput = true;
        // The name answers a click itself: let through, it would reach the map beside the point it names.
        foreach (var part in nameRibbon.Tree().OfType<Element>().Where(part => part != nameRibbon))
            part.IgnoresInput = true;
        nameRibbon.Catching().PointerClick = pointer =>
        {
            if (!pointer.IsDragging)
                view.OnNameClickedEvent?.Invoke(view);
        };
        var marker = new Element("LevelMarker").Holding(column);
        marker.AnchorMin = marker.AnchorMax = Anchor.TopLeft;
        marker.Pivot = Anchor.Bottom;
        marker.IsFloating = true;
        marker.AddComponent(view);
        (view._nameContainer, view._name, view._starsContainer, view._stars, view._timer, view._bossIcon) = (nameRibbon, name, starsRow, stars, timer, boss);
        return view;
    }

    public void Init(IMapLevel? level, Camera? targetCamera, StoryLevelPointView? view3d, bool isLastPoint, MapLevelUiData? mapLevelUIData)
    {
        (MapLevelUiData, Level) = (mapLevelUIData, level);
        // A level won with one or two stars shows them too, the missing ones grey: that is where the chapter's stars
        // still wait. Only a level never won (or the endless road, which keeps none) has no row.
        _starsContainer.Active = level is { Type: not MapLevelType.StoryEndless, Stars: > 0 };
        (View3d, _targetCamera) = (view3d, targetCamera);
        _nameContainer.Active = level is not null && isLastPoint;
        // The level's name is already in the player's language.
        _name.Text = level is not null && isLastPoint ? level.Name ?? level.Key : "";
        if (level is not null)
        {
            for (var i = 0; i < _stars.Length; i++)
                _stars[i].IsGrey = i >= level.Stars;
        }

        _timer.Active = level is { IsTimed: true };
        // A locked level that a boss guards shows who waits there; a tap on the sign shows the boss's card.
        _bossIcon.Active = mapLevelUIData is { BossKey.Length: > 0 } && level is { Accessible: false };
        if (mapLevelUIData is not null && level is { Accessible: false })
            CreateBossView(mapLevelUIData);
        Follow();
    }

    /// <summary>A boss row may name a figure to stand at the point; without one the marker's sign stands for the boss.</summary>
    public bool CreateBossView(MapLevelUiData uiData)
    {
        if (uiData.BossView is not { } view)
            return true;
        if (string.IsNullOrEmpty(view.PrefabKey))
        {
            Log.Error("No boss prefab key set for " + uiData.BossLevel);
            return false;
        }

        // Figures are built by the art library from the model named last in the path; a name of no model has no figure.
        if (View3d is null || !Enum.TryParse<EntityKey>(Path.GetFileName(view.PrefabKey), out var key) || GameArt.Model(key) is not { } figure)
        {
            Log.Error("No boss prefab found for " + view.PrefabKey);
            return false;
        }

        View3d.Owner.AddChild(figure);
        (figure.LocalScale, figure.LocalPosition, figure.LocalEulerAngles) = (new Vector3(view.Scale), view.Offset, view.Rotation);
        return true;
    }

    public void UpdateTimer()
    {
        if (Level is not { IsTimed: true } || Core.PlayerProfile is not { } profile)
            return;
        var opens = profile.Data.NextLevelOpenTicks;
        if (_timer.Active != opens > 0)
            _timer.Active = opens > 0;
        if (opens >= 1)
            _timer.Text = TimeSpan.FromTicks(opens - GameTime.UtcNow.Ticks).ToTimerString(true);
    }

    public void OnIconClicked() => OnIconClickedEvent?.Invoke(this);

    protected override void OnLateUpdate()
    {
        Follow();
        if (Level is not null)
            UpdateTimer();
    }

    /// <summary>The boxes of the map's own panels and buttons, on the canvas, which the marker must not cover.</summary>
    public Func<IEnumerable<Rect>>? KeepOut { get; set; }

    /// <summary>The strip along the top that the player's level and the purse hold.</summary>
    public float TopMargin { get; set; }

    private void Follow()
    {
        if (View3d is null || View3d.IsDestroyed || _targetCamera is null)
            return;
        // A little above the point, so that the marker stands over the flag rather than on it.
        var point = _targetCamera.WorldToScreenPoint(View3d.Owner.Position + new Vector3(0, 2.6f, 0));
        Marker.Offset = LabelPlacement.Offset(Marker, point, TopMargin, KeepOut?.Invoke() ?? []);
    }
}
