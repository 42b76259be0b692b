using static SDL.SDL3;

namespace RirazOvuviru.Desktop;

/// <summary>The system's own message box, for a refusal that comes before the game's window could show it.</summary>
public static unsafe class RefusalBox
{
    /// <summary>Set by tests and scripts that start the game and read its refusal from the error stream.</summary>
    public const string Silence = "RIRAZ_OVUVIRU_NO_MESSAGE_BOX";

    public static void Show(string title, string message)
    {
        // Without a display the box cannot open either, and the line on the error stream is all there is.
        if (Environment.GetEnvironmentVariable(Silence) is { Length: > 0 } || !HasDisplay())
            return;
        // A box that cannot open leaves the line on the error stream, which is said already.
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || Array.Exists(["DISPLAY", "WAYLAND_DISPLAY"], name => Environment.GetEnvironmentVariable(name) is { Length: > 0 });
}
