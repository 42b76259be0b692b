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

    /// <summary>The red dot for news; shown only while the building is open.</summary>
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
        var badge = Kit.Badge("!").Straddling(Anchor.TopRight, -6, 6);
        badge.Active = false;
        var column = Kit.Column(ribbon, infoPill).Spaced(2);
        var panel = new Element("Building " + key).Holding(column, badge);
        panel.AnchorMin = panel.AnchorMax = Anchor.TopLeft;
        (panel.Pivot, panel.IsFloating, panel.IgnoresInput, panel.Active) = (Anchor.Bottom, true, true, false);
        var controller = new CityBuildingUIController(key, name, info, infoPill, lockIcon, badge);
        panel.AddComponent(controller);
        return controller;
    }

    public void InitWorldAnchor(Camera? targetCamera, SceneObject? point)
    {
        (_cam, _point) = (targetCamera, point);
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (_cam is null || _point is null || _point.IsDestroyed)
            return;
        Panel.Offset = _cam.WorldToScreenPoint(_point.Position);
    }
}
