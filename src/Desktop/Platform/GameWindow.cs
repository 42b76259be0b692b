using SDL;
using static SDL.SDL3;

namespace RirazOvuviru.Desktop;

/// <summary>The native window and its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    // Tries at the display and the window before a refusal counts: a busy display server may turn one away for a moment.
    private const int Tries = 4;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private bool _fullScreen;
    private bool _textInput;

    /// <exception cref="StartException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title, bool visible)
    {
        // Left to itself the library falls back to a driver that shows nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!HasDisplayAddress())
            throw new StartException("There is no display to open the game's window on (neither DISPLAY nor WAYLAND_DISPLAY is set).");
        ConnectToDisplay();

        AskForOpenGl();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (visible ? 0 : SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        for (var attempt = 1; ; attempt++)
        {
            _window = SDL_CreateWindow(title, (int)Screen.ReferenceSize.X, (int)Screen.ReferenceSize.Y, flags);
            _context = _window is null ? null : SDL_GL_CreateContext(_window);
            if (_context is not null)
                break;
            var reason = SDL_GetError();
            if (attempt == Tries)
            {
                Dispose();
                throw new StartException(_window is null
                    ? $"The game's window could not be opened ({reason})."
                    : $"The game needs OpenGL 3.3, which this graphics driver does not offer ({reason}).");
            }
            if (_window is not null)
                SDL_DestroyWindow(_window);
            Thread.Sleep(250 * attempt);
        }

        SDL_SetWindowMinimumSize(_window, 640, 360);
        SDL_GL_SetSwapInterval(1);
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>In the system's window units, as a place and size are kept between starts.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            return (width, height);
        }
    }

    public (int Left, int Top) Position
    {
        get
        {
            int left, top;
            SDL_GetWindowPosition(_window, &left, &top);
            return (left, top);
        }
    }

    public void SetSize(int width, int height) => SDL_SetWindowSize(_window, Math.Max(width, 640), Math.Max(height, 360));

    public void SetPosition(int left, int top) => SDL_SetWindowPosition(_window, left, top);

    /// <summary>The graphics driver's own name for what draws, such as a software rasteriser's.</summary>
    public string RendererName()
    {
        var gl = Silk.NET.OpenGL.GL.GetApi(FindGlFunction);
        return gl.GetStringS(Silk.NET.OpenGL.StringName.Renderer) ?? "";
    }

    public bool IsMinimised => SDL_GetWindowFlags(_window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    // Under GLX every name gets an address, even one with nothing behind it, and the interface's library would call these.
    public nint FindGlFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    /// <summary>On a dense display the pointer is reported in points, each of several pixels.</summary>
    public Vector2 ToCanvas(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(_window) / Screen.PixelsPerUnit;

    public void FollowFullScreen()
    {
        if (_fullScreen != Screen.FullScreen)
            SDL_SetWindowFullscreen(_window, _fullScreen = Screen.FullScreen);
    }

    public void FollowTextInput(bool wanted)
    {
        if (_textInput == wanted)
            return;
        _textInput = wanted;
        if (wanted)
            SDL_StartTextInput(_window);
        else
            SDL_StopTextInput(_window);
    }

    public void Present() => SDL_GL_SwapWindow(_window);

    public void Dispose()
    {
        if (_context is not null)
            SDL_GL_DestroyContext(_context);
        if (_window is not null)
            SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    // Asking without one makes the system's own libraries print complaints of their own.
    // The library's own reason goes into the message: "no display" alone hides whether it was refused or absent.
    private static void ConnectToDisplay()
    {
        for (var attempt = 1; !SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO); attempt++)
        {
            var reason = SDL_GetError();
            SDL_Quit();
            if (attempt == Tries)
                throw new StartException($"There is no display to open the game's window on ({reason}).");
            Thread.Sleep(250 * attempt);
        }
    }

    private static bool HasDisplayAddress() =>
        !OperatingSystem.IsLinux() || Array.Exists(["DISPLAY", "WAYLAND_DISPLAY"], name => Environment.GetEnvironmentVariable(name) is { Length: > 0 });

    private static void AskForOpenGl()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }
}
