using System.Diagnostics;

namespace RirazOvuviru.Desktop;

internal static class FrameLoop
{
    // Where the driver does not wait for the display, the game would otherwise spin a core for pictures nobody sees.
    private static readonly TimeSpan ShortestFrame = TimeSpan.FromSeconds(1 / 125.0);
    private static readonly TimeSpan MinimisedFrame = TimeSpan.FromSeconds(1 / 20.0);

    public static void Run(GameWindow window, FrameRenderer renderer)
    {
        var previousStart = Stopwatch.GetTimestamp();
        var drawn = false;
        while (!EngineHost.IsQuitRequested)
        {
            var start = Stopwatch.GetTimestamp();
            WindowEvents.Pump(window);
            window.FollowFullScreen();
            var (width, height) = window.PixelSize;
            Screen.Resize(width, height);
            EngineHost.RunFrame((float)Stopwatch.GetElapsedTime(previousStart, start).TotalSeconds);
            previousStart = start;

            // The frame drawn last time is shown only now: a driver that draws in software has been filling its pixels
            // while this frame's logic ran, instead of the logic waiting for them.
            if (drawn)
                window.Present();
            drawn = !window.IsMinimised;
            if (drawn)
                renderer.DrawToWindow(width, height);

            var spare = (window.IsMinimised ? MinimisedFrame : ShortestFrame) - Stopwatch.GetElapsedTime(start);
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }
    }
}
