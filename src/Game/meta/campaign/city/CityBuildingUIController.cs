namespace RirazOvuviru;

/// <summary>The label that floats over one building: its name, a lock while closed, a badge and a countdown.</summary>
public sealed class CityBuildingUIController : SceneComponent
{
    private Camera? _cam;
    private SceneObject? _point;

    private readonly Element _infoPill;

    private CityBuildingUIController(CityBuildingKey key, Label name, Label info, Element infoPill, Image lockIcon, Element badge)
    {
        (BuildingKey, NameLabel, AdditionalInfoLabel, _infoPill, Lock, Badge) = (key, name, info, infoPill, lockIcon, badge);
        _infoPill.Active = false;
    }

    public CityBuildingKey BuildingKey { get; }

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
        var ribbon = new Image(Theme.TitleRibbon) { Padding = new Insets(24, 4, 24, 7), Name = "NameRibbon" }.Holding(Kit.Row(lockIcon, name).Spaced(6));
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
        (panel.Pivot, panel.IsFloating, panel.IgnoresInput, panel.Active) = (Anchor.Bottom, true, true, false);
        var controller = new CityBuildingUIController(key, name, info, infoPill, lockIcon, badge);
        panel.AddComponent(controller);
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

    public void InitWorldAnchor(Camera? targetCamera, SceneObject? point)
    {
        (_cam, _point) = (targetCamera, point);
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    /// <summary>The boxes of the window's own panels and buttons, on the canvas, which a label must not cover.</summary>
    public Func<IEnumerable<Rect>>? KeepOut { get; set; }

    /// <summary>The strip along the top that the resources bar and the settings button hold.</summary>
    public float TopMargin { get; set; }

    private void Follow()
    {
        if (_cam is null || _point is null || _point.IsDestroyed)
            return;
        Panel.Offset = Placed(_cam.WorldToScreenPoint(_point.Position));
    }

    /// <summary>
    /// The label stays whole on the screen and out from under the window's panels: it slides the shortest way off any
    /// panel it would cover and back inside the edges, so a building near the rim keeps a readable name.
    /// A building off the screen keeps its label off it too.
    /// </summary>
    private Vector2 TopLeftOf(Vector2 foot, Vector2 size) => foot - size * Panel.Pivot;

    private Vector2 Placed(Vector2 foot)
    {
        var size = Panel.Size;
        if (size.X <= 0 || Panel.Parent is not Element parent || parent.Size.X <= 0 || !new Rect(TopLeftOf(foot, size), size).Overlaps(new Rect(Vector2.Zero, parent.Size)))
            return foot;
        var start = TopLeftOf(foot, size);
        var box = new Rect(start, size);
        var room = parent.Size;
        var (low, high) = (new Vector2(0, TopMargin), Vector2.Max(room - size, new Vector2(0, TopMargin)));
        box = box with { Min = Vector2.Clamp(box.Min, low, high) };
        var keepOut = KeepOut?.Invoke().ToArray() ?? [];
        // Sliding off one panel may land on the next: a few rounds settle a column of them.
        for (var round = 0; round < 4 && keepOut.FirstOrDefault(box.Overlaps) is { Size.X: > 0 } other; round++)
        {
            Vector2[] moves =
            [
                new(other.Min.X - box.Max.X - 1, 0), new(other.Max.X - box.Min.X + 1, 0),
                new(0, other.Min.Y - box.Max.Y - 1), new(0, other.Max.Y - box.Min.Y + 1),
            ];
            // The shortest way that stays on the screen, else the shortest of all.
            var inside = moves.Where(move => Vector2.Clamp(box.Min + move, low, high) == box.Min + move).ToArray();
            box = box with { Min = box.Min + (inside.Length > 0 ? inside : moves).MinBy(move => move.LengthSquared()) };
        }

        var min = Vector2.Clamp(box.Min, low, high);
        return foot + (min - start);
    }
}
