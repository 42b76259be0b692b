namespace RirazOvuviru.Engine;

/// <summary>A component that shows in the 3D picture while it is running.</summary>
public abstract class Drawable : SceneComponent
{
    private static readonly List<Drawable> Shown = [];
    private int _slot;

    public static IReadOnlyList<Drawable> All => Shown;

    /// <summary>Multiplies the colours; an alpha below 1 lets what is behind show through.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The tint's alpha.</summary>
    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(value);
    }

    public bool Unlit { get; set; }

    /// <summary>Adds its light to what is behind it. Always unlit.</summary>
    public bool Additive { get; set; }

    /// <summary>Among see-through things, a higher order is drawn over a lower.</summary>
    public int Order { get; set; }

    public abstract void Draw(DrawList list);

    protected DrawStyle Style(bool translucent, bool castsShadow = false) =>
        Additive ? new DrawStyle(Blend.Additive, true, false, Order)
        : new DrawStyle(translucent ? Blend.Translucent : Blend.Opaque, Unlit, castsShadow, Order);

    protected sealed override void OnEnabled()
    {
        _slot = Shown.Count;
        Shown.Add(this);
    }

    protected sealed override void OnDisabled()
    {
        var last = Shown[^1];
        (Shown[_slot], last._slot) = (last, _slot);
        Shown.RemoveAt(Shown.Count - 1);
    }
}
