namespace RirazOvuviru;

/// <summary>
/// The marker that floats over a grind's camp on a chapter's map: the short name of its kind, or the countdown while
/// the grind recharges.
/// </summary>
public sealed class UIGrindLevelPointView : SceneComponent
{
    private Label _difficulty = null!;
    private Element _difficultyRibbon = null!;
    private Element _countdown = null!;
    private Label _countdownText = null!;
    private Camera? _targetCamera;
    private bool _cachedState;
    private GrindLevel? _grindLevel;

    public IMapLevel? Level => _grindLevel;

    public GrindLevelPointView? View3d { get; private set; }

    public string DifficultyText => _difficulty.Text;

    public bool ShowsCountdown => _countdown.Active;

    private Element Marker => (Element)Owner;

    public static UIGrindLevelPointView Create()
    {
        var view = new UIGrindLevelPointView();
        view._difficulty = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        view._difficultyRibbon = Kit.Ribbon(view._difficulty);
        (view._countdown, view._countdownText) = ChallengeLayouts.Timer();
        var column = Kit.Column(view._difficultyRibbon, view._countdown).Spaced(2);
        foreach (var part in column.Tree().OfType<Element>())
            part.IgnoresInput = true;
        var marker = new Element("GrindMarker") { IgnoresInput = true }.Holding(column);
        marker.AnchorMin = marker.AnchorMax = Anchor.TopLeft;
        marker.Pivot = Anchor.Bottom;
        marker.IsFloating = true;
        marker.AddComponent(view);
        return view;
    }

    public void Init(IMapLevel level, Camera? targetCamera, GrindLevelPointView view3d)
    {
        (View3d, _targetCamera) = (view3d, targetCamera);
        _difficulty.Text = Localization.Localize("UI/" + level.Type + "/ShortName") ?? "";
        _grindLevel = level as GrindLevel;
        UpdateView();
        Follow();
    }

    private void UpdateView()
    {
        var recharging = _grindLevel?.IsRecharging == true;
        _countdown.Active = recharging;
        _difficultyRibbon.Active = !recharging;
        _cachedState = !recharging;
    }

    protected override void OnFixedUpdate()
    {
        if (_grindLevel is null)
            return;
        if (_grindLevel.IsRecharging == _cachedState)
            UpdateView();
        if (_grindLevel.IsRecharging)
            _countdownText.Text = TimeSpan.FromTicks(Math.Max(0, _grindLevel.TicksTillRechargeCompletion)).ToTimerString(true);
    }

    protected override void OnLateUpdate() => Follow();

    /// <summary>The boxes of the map's own panels and buttons, on the canvas, which the marker must not cover.</summary>
    public Func<IEnumerable<Rect>>? KeepOut { get; set; }

    /// <summary>The strip along the top that the player's level and the purse hold.</summary>
    public float TopMargin { get; set; }

    private void Follow()
    {
        if (View3d is null || View3d.IsDestroyed || _targetCamera is null)
            return;
        var point = _targetCamera.WorldToScreenPoint(View3d.Owner.Position + new Vector3(0, 3.4f, 0));
        Marker.Offset = LabelPlacement.Offset(Marker, point, TopMargin, KeepOut?.Invoke() ?? []);
    }
}
