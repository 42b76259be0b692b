namespace RirazOvuviru;

/// <summary>
/// The one overlay through which every tutorial step talks: a text panel at one of several anchors, a dimming shadow
/// with a hole around the target, an input blocker, a press area laid over the control or map node that the player must
/// press, and two pointers. It reports taps and presses of the target; the steps move its parts.
/// </summary>
public sealed partial class TutorialWindow : UIWindow<TutorialWindowContext>, IPressStandIn
{
    public const float ArrowSize = 64;

    /// <summary>Canvas units along the screen's top that pointers stay out of.</summary>
    public const float TopStripHeight = 64;

    // The panel keeps clear of the battle's top bar and deck.
    private const float EdgeMargin = 96;
    private const float BottomMargin = 178;

    private static readonly Dictionary<string, string> IconNames = new()
    {
        ["ui_icon_hearth"] = "Heart",
        ["ui_icon_coin"] = "Coin",
    };

    private readonly Dictionary<Element, (int? Order, bool IgnoresInput)> _raised = [];
    private TutorialAnchor _anchor = TutorialAnchor.Center;
    private bool _shadowShown;
    private float _arrowClock;

    public bool Tap { get; set; }

    public bool TargetClick { get; set; }

    /// <summary>While set, the shadow never shows.</summary>
    public bool KeepBackTransparent { get; set; }

    public bool IsBlocking => BackgroundBlock.CatchesInput;

    public bool IsShadowShown => _shadowShown && _background.Active;

    public bool IsTextShown => _textPanel.Active;

    /// <summary>Whether the words end with "Click to continue": a click anywhere, or Enter, goes on.</summary>
    public bool IsTapHintShown => _tapHint.IsActiveInScene;

    public string Text => _text.Text;

    public TutorialAnchor TextAnchor => _anchor;

    public Element TextPanel => _textPanel;

    /// <summary>
    /// Places on the canvas that the words talk about without pointing at them, such as the towers a lesson put down
    /// itself: the panel keeps off them as it keeps off the target. Asked each frame, so it follows the camera.
    /// </summary>
    public Func<IEnumerable<Rect>>? KeptClearSpots { get; set; }

    public event Action? OnTapped;

    public event Action? OnTargetClicked;

    public void UpdateContent(string descriptionKey, TutorialAnchor anchor, string? iconKey)
    {
        if (anchor != TutorialAnchor.None)
            _anchor = anchor;
        var text = Localization.Localize(descriptionKey) ?? "";
        if (text != _text.Text)
        {
            _contentAt = GameTime.RealNow;
            _textPanel.Width = PanelWidth;
        }
        _text.Text = text;
        _textPanel.Active = _text.Text.Length > 0;
        // Currencies are named as the resources are, and drawn as their cards are.
        var icon = iconKey is null ? null : IconNames.TryGetValue(iconKey, out var name) ? GameArt.Icons[name] : GameArt.Cards[iconKey];
        _dialogImage.Sprite = icon;
        _dialogImage.Active = icon is not null;
        PlacePanel();
    }

    public void ShadowBackground(bool state)
    {
        _shadowShown = state && !KeepBackTransparent;
        _background.Active = _shadowShown;
    }

    public void UpdateBlock(bool state) => BackgroundBlock.CatchesInput = state;

    public void UpdateTextVisivility(bool state) => _textPanel.Active = state;

    public void ResetWindowParameters() => (Tap, TargetClick) = (false, false);

    private double _contentAt = double.NegativeInfinity;

    public void OnTap()
    {
        // A click that was pressed before the word came was meant for the field: it must not pass the word unread.
        if (Input.WasPointerReleased && Input.LastPressTime < _contentAt)
            return;
        Tap = true;
        OnTapped?.Invoke();
    }

    public void OnTargetButtonClick()
    {
        TargetClick = true;
        OnTargetClicked?.Invoke();
    }

    /// <summary>Lays the press area over a rectangle of the canvas.</summary>
    public void ShowTarget(Rect rect)
    {
        TargetButton.Offset = rect.Center;
        (TargetButton.Width, TargetButton.Height) = (rect.Size.X, rect.Size.Y);
        TargetButton.Active = true;
        // At once, not a frame later: the words must never flash over what they ask for.
        PlacePanel();
    }

    public void HideTarget() => TargetButton.Active = false;

    public Vector2 TargetSize
    {
        get => new(TargetButton.Width ?? 0, TargetButton.Height ?? 0);
        set => (TargetButton.Width, TargetButton.Height) = (value.X, value.Y);
    }

    /// <summary>Off, a press on the target goes through it to the window as a tap.</summary>
    public bool TargetCatchesInput
    {
        get => TargetButton.CatchesInput;
        set => TargetButton.CatchesInput = value;
    }

    /// <summary>Shows a pointer at a point of the canvas, turned clockwise by the angle; 0 points up.</summary>
    public void PlaceArrow(Image arrow, Vector2 point, float angle)
    {
        arrow.Offset = point;
        arrow.Angle = angle;
        arrow.LocalPosition = Vector3.Zero;
        arrow.Active = true;
    }

    /// <summary>
    /// Points down at the target from <paramref name="gap"/> above it, or up from as far below it when a pointer above
    /// would reach into the strip along the screen's top, where a battle's bar and its "Paused" banner sit.
    /// </summary>
    public void PlaceArrowAt(Image arrow, Rect target, float gap) => PlaceArrowAt(arrow, target, gap, []);

    /// <summary>
    /// As above, and off the things in <paramref name="keepClear"/>, such as a tower the words name that stands beside
    /// the target: the pointer turns to the other side, or to the target's flank, where it would lie over one of them.
    /// </summary>
    public void PlaceArrowAt(Image arrow, Rect target, float gap, IReadOnlyList<Rect> keepClear)
    {
        var (point, angle) = ArrowBeside(target, gap, keepClear, Screen.Size);
        PlaceArrow(arrow, point, angle);
    }

    /// <summary>Where a pointer at the target stands and which way it turns; see <see cref="PlaceArrowAt(Image, Rect, float, IReadOnlyList{Rect})"/>.</summary>
    public static (Vector2 Point, float Angle) ArrowBeside(Rect target, float gap, IReadOnlyList<Rect> keepClear, Vector2 screen)
    {
        var reach = gap + ArrowSize / 2;
        var above = (new Vector2(target.Center.X, target.Min.Y - reach), 180f);
        var below = (new Vector2(target.Center.X, target.Max.Y + reach), 0f);
        var right = (new Vector2(target.Max.X + reach, target.Center.Y), 270f);
        var left = (new Vector2(target.Min.X - reach, target.Center.Y), 90f);
        var first = target.Min.Y - reach - ArrowSize / 2 < TopStripHeight ? below : above;
        if (keepClear.Count == 0)
            return first;
        (Vector2, float)[] candidates = [first, first == above ? below : above, right, left];
        foreach (var (point, angle) in candidates)
        {
            var room = new Rect(point - new Vector2(ArrowSize / 2), new Vector2(ArrowSize));
            if (room.Min.X >= 0 && room.Max.X <= screen.X && room.Min.Y >= TopStripHeight && room.Max.Y <= screen.Y && !keepClear.Any(room.Overlaps))
                return (point, angle);
        }
        return first;
    }

    public void HideArrows() => StaticArrow.Active = AnimatedArrow.Active = false;

    /// <summary>Draws a control of another window over the shadow, its presses left to the target button.</summary>
    public void Raise(Element element, int order)
    {
        if (!_raised.ContainsKey(element))
            _raised[element] = (element.SortingOrder, element.IgnoresInput);
        element.SortingOrder = UIWindowsManager.SortingOrder + order;
        element.IgnoresInput = true;
    }

    public void Lower(Element element)
    {
        if (!_raised.Remove(element, out var was))
            return;
        element.SortingOrder = was.Order;
        element.IgnoresInput = was.IgnoresInput;
    }

    public Rect TargetRect => new(TargetButton.Offset - TargetSize / 2, TargetSize);

    /// <summary>One more press area, for a step that accepts any of several targets.</summary>
    public Element AddTargetCopy(Rect rect)
    {
        var copy = new Element("TargetCopy") { SortingOrder = TargetOrder, Offset = rect.Center, Width = rect.Size.X, Height = rect.Size.Y }
            .At(Anchor.TopLeft).Floating().Catching();
        copy.Pivot = Anchor.Center;
        copy.Offset = rect.Center;
        copy.PointerClick = _ => OnTargetButtonClick();
        return ((Element)Owner).AddChild(copy);
    }

    /// <summary>Another still pointer, for a step that points at several things at once.</summary>
    public Image AddArrowCopy() => ((Element)Owner).AddChild(Arrow("ArrowCopy"));

    public bool IsRaised(Element element) => _raised.ContainsKey(element);

    /// <summary>The press area answers for the control it lies over, so the control's key moves the lesson on as a click does.</summary>
    public bool StandsFor(Element area, Element control) =>
        area.Active && (area == TargetButton || area.Name == "TargetCopy") && area.CanvasRect.Contains(control.CanvasRect.Center);

    protected override void OnShow()
    {
        Tap = false;
        ShadowBackground(false);
        UpdateBlock(true);
        HideTarget();
        HideArrows();
        _anchor = TutorialAnchor.Center;
        UpdateContent(Context!.Block.Description, Context.Block.Anchor, null);
    }

    protected override void OnClose()
    {
        foreach (var element in _raised.Keys.ToList())
        {
            if (!element.IsDestroyed)
                Lower(element);
        }
        _raised.Clear();
    }

    protected override void OnUpdate()
    {
        if (!Shown)
            return;
        _tapHint.Active = IsBlocking && !(TargetButton.Active && TargetCatchesInput);
        // Enter is the top window's main button, and going on is this one's.
        if (_tapHint.Active && _textPanel.Active && Input.WasReleased(Key.Enter))
            OnTap();
        PlacePanel();
        // The moving pointer bobs along the way it points.
        _arrowClock += GameTime.RealDelta;
        var bob = MathF.Sin(_arrowClock * 6) * 10;
        var angle = AnimatedArrow.Angle * MathEx.DegToRad;
        AnimatedArrow.LocalPosition = new Vector3(-MathF.Sin(angle) * bob, MathF.Cos(angle) * bob, 0);
    }

    /// <summary>
    /// At the anchor, or on the other side of the screen when it would cover the target, a pointer or what the words
    /// talk about; failing every anchor, at the free place nearest to it.
    /// </summary>
    private void PlacePanel()
    {
        var size = _textPanel.Size == Vector2.Zero ? new Vector2(_textPanel.Width ?? PanelWidth, 120) : _textPanel.Size;
        GatherKeptOff();
        var place = AnchorPoint(_anchor, size);
        if (Covered(place, size) > 0)
            place = Alternatives(_anchor).Select(other => AnchorPoint(other, size)).FirstOrDefault(moved => Covered(moved, size) == 0, FreePlaceNear(place, size));
        // A screen full of what the words must leave in sight may still have a narrower gap: the panel takes fewer
        // words a line, from the next frame, until its text changes.
        if (Covered(place, size) > 0 && _textPanel.Width is > NarrowPanelWidth)
            _textPanel.Width = NarrowPanelWidth;

        _textPanel.AnchorMin = _textPanel.AnchorMax = Vector2.Zero;
        _textPanel.Pivot = Vector2.Zero;
        _textPanel.Offset = place;
    }

    /// <summary>
    /// The free place nearest to the wanted one, on a coarse grid over the screen; when nothing is free, the place that
    /// covers least, the target and pointers counting far more than the rest.
    /// </summary>
    private Vector2 FreePlaceNear(Vector2 wanted, Vector2 size)
    {
        var screen = Screen.Size;
        var best = wanted;
        var bestCover = Covered(wanted, size);
        var bestDistance = 0f;
        for (var y = EdgeMargin; y + size.Y <= screen.Y - ScanMargin; y += ScanStep)
        {
            for (var x = ScanMargin; x + size.X <= screen.X - ScanMargin; x += ScanStep)
            {
                var at = new Vector2(x, y);
                var distance = Vector2.DistanceSquared(at, wanted);
                var cover = Covered(at, size);
                if (cover < bestCover || (cover == bestCover && distance < bestDistance))
                    (best, bestCover, bestDistance) = (at, cover, distance);
            }
        }
        return best;
    }

    private const float ScanStep = 24;
    private const float ScanMargin = 12;

    // What the panel goes around, with how much covering each would cost.
    private readonly List<(Rect Box, float Weight)> _keptOff = [];

    private void GatherKeptOff()
    {
        _keptOff.Clear();
        foreach (var part in (ReadOnlySpan<Element>)[TargetButton, StaticArrow, AnimatedArrow])
        {
            if (part.Active)
                _keptOff.Add((BoxOf(part), MustStayInSight));
        }
        foreach (var element in _raised.Keys)
        {
            if (element.IsActiveInScene)
                _keptOff.Add((element.CanvasRect, MustStayInSight));
        }
        foreach (var key in KeptClear)
        {
            if (Manager?.GetGraphicElement(key)?.Owner is Element { IsActiveInScene: true } kept)
                _keptOff.Add((kept.CanvasRect, 1));
        }
        foreach (var spot in KeptClearSpots?.Invoke() ?? [])
            _keptOff.Add((spot, 1));
        foreach (var box in KeptClearOfLessons.Boxes())
            _keptOff.Add((box, 1));
    }

    private const float MustStayInSight = 1000;

    /// <summary>How much of what it must keep off a panel there would cover, weighted; 0 when it touches nothing.</summary>
    private float Covered(Vector2 at, Vector2 size)
    {
        var panel = new Rect(at, size);
        var covered = 0f;
        foreach (var (box, weight) in _keptOff)
        {
            if (!panel.Overlaps(box))
                continue;
            var overlap = Vector2.Max(Vector2.Min(panel.Max, box.Max) - Vector2.Max(panel.Min, box.Min), Vector2.Zero);
            // Touching edges count a little, so that a free place always wins over one that only touches.
            covered += weight * (overlap.X * overlap.Y + 1);
        }
        return covered;
    }

    private static Rect BoxOf(Element part)
    {
        var size = new Vector2(part.Width ?? part.Size.X, part.Height ?? part.Size.Y);
        return new Rect(part.Offset - size / 2, size);
    }

    // The other side of the screen first, then the corners, then the middle.
    private static TutorialAnchor[] Alternatives(TutorialAnchor anchor) => anchor switch
    {
        TutorialAnchor.Top or TutorialAnchor.TopLeft or TutorialAnchor.TopRight =>
            [TutorialAnchor.Bottom, TutorialAnchor.TopLeft, TutorialAnchor.TopRight, TutorialAnchor.BottomLeft, TutorialAnchor.BottomRight, TutorialAnchor.Center],
        TutorialAnchor.Bottom or TutorialAnchor.BottomLeft or TutorialAnchor.BottomRight =>
            [TutorialAnchor.Top, TutorialAnchor.BottomLeft, TutorialAnchor.BottomRight, TutorialAnchor.TopLeft, TutorialAnchor.TopRight, TutorialAnchor.Center],
        _ => [TutorialAnchor.Top, TutorialAnchor.Bottom, TutorialAnchor.TopLeft, TutorialAnchor.TopRight, TutorialAnchor.BottomLeft, TutorialAnchor.BottomRight],
    };

    /// <summary>The panel's top left corner for an anchor.</summary>
    private static Vector2 AnchorPoint(TutorialAnchor anchor, Vector2 size)
    {
        var screen = Screen.Size;
        var left = EdgeMargin / 2;
        var centreX = (screen.X - size.X) / 2;
        var right = screen.X - size.X - EdgeMargin / 2;
        var top = EdgeMargin;
        var middle = (screen.Y - size.Y) / 2;
        var bottom = screen.Y - size.Y - BottomMargin;
        return anchor switch
        {
            TutorialAnchor.Top => new(centreX, top),
            TutorialAnchor.TopRight => new(right, top),
            TutorialAnchor.Right => new(right, middle),
            TutorialAnchor.BottomRight => new(right, bottom),
            TutorialAnchor.Bottom => new(centreX, bottom),
            TutorialAnchor.BottomLeft => new(left, bottom),
            TutorialAnchor.Left => new(left, middle),
            TutorialAnchor.TopLeft => new(left, top),
            _ => new(centreX, middle),
        };
    }

    /// <summary>Controls that a lesson's words talk about without pointing at them: the text stays off them too.</summary>
    private static readonly string[] KeptClear = ["EnemyPanel", "DeckPanel", "StartButton"];
}
