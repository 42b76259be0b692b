namespace RirazOvuviru;

/// <summary>
/// The arrow keys and W, A, S, D pan a view and the wheel zooms it, while the window that holds the surface taking its
/// drags is the topmost at the middle of the screen: a window over the map keeps its keys to itself.
/// </summary>
public static class CameraSteering
{
    private static readonly (Key Key, Vector2 Direction)[] PanKeys =
    [
        (Key.Left, -Vector2.UnitX), (Key.A, -Vector2.UnitX),
        (Key.Right, Vector2.UnitX), (Key.D, Vector2.UnitX),
        (Key.Up, Vector2.UnitY), (Key.W, Vector2.UnitY),
        (Key.Down, -Vector2.UnitY), (Key.S, -Vector2.UnitY),
    ];

    /// <summary>The wheel over the surface zooms; call once, where the surface's drag is wired.</summary>
    public static void ZoomOnWheel(Element surface, Func<CameraController?> camera) =>
        surface.Scrolled = wheel => camera()?.Zoom(wheel.Delta.Y);

    /// <summary>Call every frame; pans while a pan key is held and the surface is not covered.</summary>
    public static void PanByKeys(Element surface, CameraController? camera, float seconds)
    {
        if (camera is null || !IsUncovered(surface))
            return;
        var direction = Vector2.Zero;
        foreach (var (key, along) in PanKeys)
        {
            if (Input.IsHeld(key))
                direction += along;
        }
        if (direction != Vector2.Zero)
            camera.Pan(Vector2.Normalize(direction), seconds);
    }

    private static bool IsUncovered(Element surface) =>
        surface.IsActiveInScene && Canvas.HitAt(Screen.Size / 2) is { } hit
        && (hit.IsWithin(surface) || hit.GetComponentInParents<IUIWindow>() is { } window && window == surface.GetComponentInParents<IUIWindow>());
}
