namespace RirazOvuviru;

/// <summary>
/// Cuts a rectangular hole into a dimming shadow around a target: four strips frame the target's rectangle. Switched
/// off, the hole has no size and one strip covers everything.
/// </summary>
public sealed class UIHoleController(Element target, Image top, Image bottom, Image left, Image right) : SceneComponent
{
    /// <summary>The hole, in the shadow's own space: (left, top, right, bottom).</summary>
    public Vector4 Coords { get; private set; }

    protected override void OnEnabled() => Cut();

    protected override void OnDisabled()
    {
        Coords = Vector4.Zero;
        Lay(default);
    }

    protected override void OnLateUpdate() => Cut();

    private void Cut()
    {
        var rect = target.IsActiveInScene ? target.CanvasRect : default;
        Coords = new Vector4(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);
        Lay(rect);
    }

    private void Lay(Rect hole)
    {
        var screen = Screen.Size;
        if (hole.Size.X <= 0 || hole.Size.Y <= 0)
        {
            Place(top, Vector2.Zero, screen);
            foreach (var strip in new[] { bottom, left, right })
                strip.Active = false;
            return;
        }

        foreach (var strip in new[] { bottom, left, right })
            strip.Active = true;
        Place(top, Vector2.Zero, new Vector2(screen.X, hole.Min.Y));
        Place(bottom, new Vector2(0, hole.Max.Y), new Vector2(screen.X, screen.Y - hole.Max.Y));
        Place(left, new Vector2(0, hole.Min.Y), new Vector2(hole.Min.X, hole.Size.Y));
        Place(right, new Vector2(hole.Max.X, hole.Min.Y), new Vector2(screen.X - hole.Max.X, hole.Size.Y));
    }

    private static void Place(Image strip, Vector2 at, Vector2 size)
    {
        strip.Offset = at;
        (strip.Width, strip.Height) = (MathF.Max(size.X, 0), MathF.Max(size.Y, 0));
    }
}
