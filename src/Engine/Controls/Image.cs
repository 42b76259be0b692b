namespace RirazOvuviru.Engine;

/// <summary>How a partly filled <see cref="Image"/> is cut.</summary>
public enum FillDirection
{
    Rightward,
    Upward,
    Clockwise,
}

/// <summary>How a drawing meets a rectangle of another shape.</summary>
public enum ImageFit
{
    Contain,
    Cover,
    Stretch,
}

/// <summary>Shows a sprite behind its children; without a sprite it shows nothing.</summary>
public class Image(Sprite? sprite = null) : Element
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Laid over the sprite's own shape, as strongly as its alpha says: a flash, a silhouette.</summary>
    public Color Overlay { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>How much of the sprite shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : MathEx.Clamp01(value); } = 1;

    public FillDirection FillDirection { get; set; }
}
