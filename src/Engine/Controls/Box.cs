namespace RirazOvuviru.Engine;

/// <summary>A rounded rectangle whose corners and border keep their size however far it is stretched.</summary>
public sealed class Box(Color top, Color bottom) : Sprite
{
    /// <summary>A white rectangle, to be tinted.</summary>
    public static readonly Box Plain = new(Color.White);

    public Box(Color fill) : this(fill, fill) { }

    public Color Top { get; } = top;

    public Color Bottom { get; } = bottom;

    public float Radius { get; init; }

    /// <summary>Cuts the corners off straight instead of rounding them.</summary>
    public bool IsChamfered { get; init; }

    public float BorderWidth { get; init; }

    public Color BorderTop { get; init; }

    /// <summary>Null for a border of one colour.</summary>
    public Color? BorderBottom { get; init; }

    /// <summary>The strength of the sheen on the upper half, from 0 to 1.</summary>
    public float Gloss { get; init; }

    /// <summary>The height of a darker rim along the bottom, which makes the box look raised.</summary>
    public float Lip { get; init; }

    /// <summary>Of the shadow or glow around the box.</summary>
    public Color ShadowColor { get; init; }

    public float ShadowBlur { get; init; }

    public float ShadowDrop { get; init; }
}
