namespace RirazOvuviru.Engine;

/// <summary>
/// The picture's size. The game measures in canvas units, from the top left with y down: the canvas is at least
/// 1280×720 and grows along one axis to take the window's shape.
/// </summary>
public static class Screen
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    static Screen() => ProcessState.OnReset(() =>
    {
        Resize(1280, 720);
        FullScreen = false;
    });

    public static Vector2 Size { get; private set; } = ReferenceSize;

    public static float PixelsPerUnit { get; private set; } = 1;

    /// <summary>What the game asks for; the host follows it.</summary>
    public static bool FullScreen { get; set; }

    public static void Resize(int pixelWidth, int pixelHeight)
    {
        var pixels = new Vector2(Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1));
        PixelsPerUnit = Math.Min(pixels.X / ReferenceSize.X, pixels.Y / ReferenceSize.Y);
        Size = pixels / PixelsPerUnit;
    }
}
