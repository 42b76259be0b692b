using System.Runtime.InteropServices;

namespace RirazOvuviru;

/// <summary>The label that floats over one building: its name, a lock while closed, a badge and a countdown.</summary>
public sealed class CityBuildingUIController : SceneComponent
{
    private Camera? _cam;
    private SceneObject? _point;
    private SceneObject? _foot;

    private readonly Element _infoPill;

    /// <summary>How far the badge, centred near the label's top-right corner, reaches past its right end.</summary>
    private const float BadgeOverhang = 14;

    private CityBuildingUIController(CityBuildingKey key, Label name, Label info, Element infoPill, Image lockIcon, Element badge)
    {
        (BuildingKey, NameLabel, AdditionalInfoLabel, _infoPill, Lock, Badge) = (key, name, info, infoPill, lockIcon, badge);
        _infoPill.Active = false;
    }

    public CityBuildingKey BuildingKey { get; }

    /// <summary>What a click on the label does: what a click on its building does.</summary>
    public Action? Tapped { get; set; }

    /// <summary>A drag that starts on the label moves the town as one on the ground would.</summary>
    public Action<PointerEvent>? Dragged { get; set; }

    public Label NameLabel { get; }

    /// <summary>The countdown of a grind building's timer.</summary>
    public Label AdditionalInfoLabel { get; }

    /// <summary>Whether the countdown shows, on its dark pill.</summary>
    public bool ShowsAdditionalInfo
    {
        get => _infoPill.Active;
        set => _infoPill.Active = value;
    }

    public Image Lock { get; }

    /// <summary>The red dot for news; its holder shows only while the building is open.</summary>
    public Element Badge { get; }

    public Element Panel => (Element)Owner;

    /// <summary>A fresh, hidden panel whose foot is pinned to a point of the screen.</summary>
    public static CityBuildingUIController Create(CityBuildingKey key)
    {
        var name = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        name.Name = "Name";
        var lockIcon = Kit.Icon("Lock", 28);
        (name.Color, name.ShadowColor) = (Color.Hex(0x4A2A06), Color.Hex(0xFFF3C4, 0.7f));
        var ribbon = new Image(Theme.TitleRibbon) { Padding = new Insets(24, 4, 24, 7), Name = "NameRibbon" }.Holding(Kit.Row(lockIcon, name).Spaced(6)).Catching();
        var info = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        info.Name = "Timer";
        var infoPill = new Image(Theme.PricePill) { Padding = new Insets(12, 2) }.Holding(info);
        // A building whose feature has a badge of its own shows its count; a grind's building shows "!" for a new grind.
        var tag = BadgeTagOf(key);
        var badge = (tag == NotificationHolderTag.None ? Kit.Badge("!") : NotificationWidget.Build(tag)).Straddling(Anchor.TopRight, -6, 6);
        badge.Active = false;
        var column = Kit.Column(ribbon, infoPill).Spaced(2);
        var panel = new Element("Building " + key).Holding(column, badge);
        panel.AnchorMin = panel.AnchorMax = Anchor.TopLeft;
        (panel.Pivot, panel.IsFloating, panel.Active) = (Anchor.Bottom, true, false);
        var controller = new CityBuildingUIController(key, name, info, infoPill, lockIcon, badge);
        panel.AddComponent(controller);
        // A label may stand away from its building, even over a panel that hides it, so its name answers for it.
        ribbon.PointerClick = pointer =>
        {
            if (!pointer.IsDragging)
                controller.Tapped?.Invoke();
        };
        ribbon.Dragged = pointer => controller.Dragged?.Invoke(pointer);
        return controller;
    }

    /// <summary>The badge holder that counts what waits in a building's feature; none for the grinds but the ordeal.</summary>
    public static NotificationHolderTag BadgeTagOf(CityBuildingKey key) => key switch
    {
        CityBuildingKey.Collection => NotificationHolderTag.MainCollectionButton,
        CityBuildingKey.Trader => NotificationHolderTag.MainTraderPanel,
        CityBuildingKey.Talents => NotificationHolderTag.MainTalentsButton,
        CityBuildingKey.Heroes => NotificationHolderTag.HeroChallengeTab,
        CityBuildingKey.Mine => NotificationHolderTag.Mine,
        CityBuildingKey.Ordeal => NotificationHolderTag.MainGrindBossButton,
        _ => NotificationHolderTag.None,
    };

    /// <summary>Whether the badge counts through the badges' manager rather than being set by the town.</summary>
    public bool HasCountedBadge => BadgeTagOf(BuildingKey) != NotificationHolderTag.None;

    /// <summary>The label floats at <paramref name="point"/>; <paramref name="foot"/>, the building's base, tells whether it is in view.</summary>
    public void InitWorldAnchor(Camera? targetCamera, SceneObject? point, SceneObject? foot = null)
    {
        (_cam, _point, _foot) = (targetCamera, point, foot);
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    /// <summary>
    /// Adds to the list the boxes of the window's own panels and buttons, on the canvas, which a label must not cover.
    /// Every label asks on every frame, so the boxes are handed over in a list that the label keeps.
    /// </summary>
    public Action<List<Rect>>? KeepOut { get; set; }

    private readonly List<Rect> _keepOut = [];

    private Element? _dot;

    /// <summary>Where the label stands now, in its parent's space, as the last placing left it.</summary>
    public Rect Box
    {
        get
        {
            var (before, after) = BadgeReach();
            return new(TopLeftOf(Panel.Offset, Panel.Size) - before, Panel.Size + before + after);
        }
    }

    /// <summary>
    /// How far the shown badge reaches past the label's top-left and bottom-right corners, so that a neighbour keeps
    /// clear of the badge as well as the name; nothing while no badge shows.
    /// </summary>
    private (Vector2 Before, Vector2 After) BadgeReach()
    {
        // Looked for once: every label after this one asks for its box on every frame.
        var dot = _dot ??= Badge.GetComponent<NotificationWidget>()?.Icon ?? Badge;
        if (!dot.IsActiveInScene || dot.CanvasRect.Size.X <= 0 || Panel.CanvasRect.Size.X <= 0)
            return (Vector2.Zero, Vector2.Zero);
        var (label, badge) = (Panel.CanvasRect, dot.CanvasRect);
        return (Vector2.Max(label.Min - badge.Min, Vector2.Zero), Vector2.Max(badge.Max - label.Max, Vector2.Zero));
    }

    /// <summary>The strip along the top that the resources bar and the settings button hold.</summary>
    public float TopMargin { get; set; }

    private void Follow()
    {
        if (_cam is null || _point is null || _point.IsDestroyed)
            return;
        var footInView = _foot is { IsDestroyed: false } foot && Panel.Parent is Element { Size.X: > 0 } parent &&
            new Rect(Vector2.Zero, parent.Size).Contains(_cam.WorldToScreenPoint(foot.Position));
        Panel.Offset = Placed(_cam.WorldToScreenPoint(_point.Position), footInView);
    }

    private Vector2 TopLeftOf(Vector2 foot, Vector2 size) => foot - size * Panel.Pivot;

    /// <summary>
    /// The label stays whole on the screen and out from under the window's panels: it goes to the nearest spot that
    /// covers no panel and stays inside the edges, so a building near the rim keeps a readable name. A tall building
    /// whose top is above the screen while its base shows keeps its label too; one wholly off the screen keeps its
    /// label off it.
    /// </summary>
    private Vector2 Placed(Vector2 foot, bool footInView)
    {
        var size = Panel.Size;
        if (size.X <= 0 || Panel.Parent is not Element parent || parent.Size.X <= 0)
            return foot;
        var start = TopLeftOf(foot, size);
        if (!footInView && !new Rect(start, size).Overlaps(new Rect(Vector2.Zero, parent.Size)))
            return foot;
        _keepOut.Clear();
        KeepOut?.Invoke(_keepOut);
        _keepOut.RemoveAll(rect => !(rect.Size.X > 0));
        var keepOut = CollectionsMarshal.AsSpan(_keepOut);
        // The label is placed with its badge: the badge stays on the screen and off its neighbours with the name. A
        // badge not yet shown is still given room at the right end, so that its coming does not push the name off.
        var (before, after) = BadgeReach();
        after = Vector2.Max(after, new Vector2(BadgeOverhang, 0));
        var from = start - before;
        var span = size + before + after;
        if (_lastPlacing is not { } last || last.Start != from || last.Size != span || last.Room != parent.Size || last.TopMargin != TopMargin
            || !last.KeepOut.AsSpan().SequenceEqual(keepOut))
        {
            Rect[] asked = [.. keepOut];
            last = (from, span, parent.Size, TopMargin, asked, LabelPlacement.Clear(from, span, parent.Size, TopMargin, asked));
            _lastPlacing = last;
        }

        return foot + (last.At + before - start);
    }

    // The last placing asked and its answer: while the camera and the panels hold still, every frame asks the same.
    private (Vector2 Start, Vector2 Size, Vector2 Room, float TopMargin, Rect[] KeepOut, Vector2 At)? _lastPlacing;
}
