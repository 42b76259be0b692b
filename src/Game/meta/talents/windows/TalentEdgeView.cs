namespace RirazOvuviru;

/// <summary>The line from a talent to one it opens: gold once the talent is bought, dark before.</summary>
public sealed class TalentEdgeView : SceneComponent
{
    private Image _activeImage = null!;
    private Image _inactiveImage = null!;

    public bool Active
    {
        get => _activeImage.Active;
        set
        {
            _activeImage.Active = value;
            _inactiveImage.Active = !value;
        }
    }

    /// <summary>An edge fills the edge object of the scheme that it is put under.</summary>
    public static TalentEdgeView Create()
    {
        var view = new TalentEdgeView();
        view._activeImage = new Image(Lit) { IgnoresInput = true, Name = "Active" }.Fill();
        view._inactiveImage = new Image(Dark) { IgnoresInput = true, Name = "Inactive" }.Fill();
        var root = new Element("Edge").Fill().Holding(view._inactiveImage, view._activeImage);
        root.AddComponent(view);
        view.Active = false;
        return view;
    }

    private static readonly Box Lit = new(Theme.Gold.Lighter(0.2f), Theme.GoldDeep) { Radius = 100, ShadowColor = Theme.Gold.WithAlpha(0.7f), ShadowBlur = 6 };

    private static readonly Box Dark = new(Color.Hex(0x0A1126, 0.8f)) { Radius = 100, BorderWidth = 1.5f, BorderTop = Color.Hex(0x3A4E7A) };
}
