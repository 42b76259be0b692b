using SDL;
using static SDL.SDL3;

namespace RirazOvuviru.Desktop;

/// <summary>
/// The window opens where the player left it: the same size, the same place and the same full-screen state. A place
/// that no display shows any more (a screen unplugged since) is forgotten, and the window opens in the middle.
/// </summary>
internal static unsafe class WindowPlacement
{
    private const string WidthKey = "WindowWidth";
    private const string HeightKey = "WindowHeight";
    private const string LeftKey = "WindowLeft";
    private const string TopKey = "WindowTop";
    private const string FullScreenKey = "WindowFullScreen";

    public static void Restore(GameWindow window)
    {
        var (width, height) = (Prefs.GetInt(WidthKey), Prefs.GetInt(HeightKey));
        if (width > 0 && height > 0)
            window.SetSize(width, height);
        if (Prefs.HasKey(LeftKey) && Prefs.HasKey(TopKey))
        {
            var (left, top) = (Prefs.GetInt(LeftKey), Prefs.GetInt(TopKey));
            var size = window.Size;
            if (IsOnADisplay(left + size.Width / 2, top + size.Height / 2))
                window.SetPosition(left, top);
        }
        Screen.FullScreen = Prefs.GetInt(FullScreenKey) == 1;
    }

    /// <summary>A full-screen window keeps the size and place it had before, so that leaving full screen finds them.</summary>
    public static void Remember(GameWindow window)
    {
        Prefs.SetInt(FullScreenKey, Screen.FullScreen ? 1 : 0);
        if (Screen.FullScreen || window.IsMinimised)
            return;
        var (width, height) = window.Size;
        var (left, top) = window.Position;
        Prefs.SetInt(WidthKey, width);
        Prefs.SetInt(HeightKey, height);
        Prefs.SetInt(LeftKey, left);
        Prefs.SetInt(TopKey, top);
    }

    private static bool IsOnADisplay(int x, int y)
    {
        int count;
        var displays = SDL_GetDisplays(&count);
        if (displays is null)
            return false;
        try
        {
            for (var index = 0; index < count; index++)
            {
                SDL_Rect bounds;
                if (SDL_GetDisplayUsableBounds(displays[index], &bounds)
                    && x >= bounds.x && x < bounds.x + bounds.w && y >= bounds.y && y < bounds.y + bounds.h)
                    return true;
            }
            return false;
        }
        finally
        {
            SDL_free(displays);
        }
    }
}
