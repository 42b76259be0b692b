namespace RirazOvuviru.Engine;

/// <summary>A value in a range, shown by filling an image and moving a handle. A progress bar is one that ignores input.</summary>
public class Slider : Selectable
{
    public Slider()
    {
        PointerDown += Follow;
        Dragged = Follow;
    }

    /// <summary>Also raised when code sets <see cref="Value"/>.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public Image? FillImage { get; set; }

    /// <summary>A floating child, whose anchor follows the value.</summary>
    public Element? Handle { get; set; }

    public float Fraction => MathEx.InverseLerp(Min, Max, Value);

    public float Value
    {
        get;
        set
        {
            var clamped = float.IsNaN(value) ? Min : MathF.Max(Min, MathF.Min(value, Max));
            if (field == clamped)
                return;
            field = clamped;
            Changed?.Invoke(clamped);
        }
    }

    protected override void ArrangeContent(Rect area)
    {
        FillImage?.FillAmount = Fraction;
        Handle?.AnchorMin = Handle.AnchorMax = new Vector2(Fraction, 0.5f);
        base.ArrangeContent(area);
    }

    private void Follow(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Value = MathEx.Lerp(Min, Max, CanvasToLocal(pointer.Position).X / Size.X);
    }
}
