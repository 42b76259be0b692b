namespace RirazOvuviru.Engine;

public sealed class MeshRenderer(Mesh mesh) : Drawable
{
    public Mesh Mesh { get; set; } = mesh;

    /// <summary>Painted over the lit colour as strongly as its alpha: a hit's flash, a coat of ice.</summary>
    public Color Overlay { get; set; } = Color.Clear;

    /// <summary>Switch it off for the ground and whatever lies flat on it.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>The model this is a part of, which may draw it joined with the others.</summary>
    internal Figure? Figure { get; set; }

    internal DrawStyle CurrentStyle => Style(Mesh.IsTranslucent || Alpha < 1, CastsShadow && !Unlit && Alpha > 0.5f);

    public override void Draw(DrawList list)
    {
        var style = CurrentStyle;
        if (Figure is not { } figure || !figure.Joins(list))
            list.Add(Mesh, style, new DrawInstance(Owner.LocalToWorld, Tint, Overlay));
        else if (style.CastsShadow)
            list.Add(Mesh, style with { ShadowOnly = true }, new DrawInstance(Owner.LocalToWorld, Tint, Overlay));
    }
}
