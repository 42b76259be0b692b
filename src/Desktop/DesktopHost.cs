using System.Runtime.InteropServices;

namespace RirazOvuviru.Desktop;

/// <summary>Runs the engine in a window, from the command line to the exit code.</summary>
public static class DesktopHost
{
    /// <param name="launch">Loads the first scene, once the engine and the window are there.</param>
    public static int Run(string[] arguments, Action launch) => Run(arguments, _ => launch());

    public static int Run(string[] arguments, Action<Options> launch)
    {
        try
        {
            var options = Options.Parse(arguments);
            if (options.Help)
                Console.WriteLine(Options.Usage);
            else
                Play(options, launch);
            return 0;
        }
        catch (Exception refusal) when (refusal is StartException or StoreException)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }

    private static void Play(Options options, Action<Options> launch)
    {
        SpriteCache.Prepare();
        Log.Written += Print;
        EngineHost.Start(new EngineSetup
        {
            DataFolder = options.DataFolder,
            TextMeasurer = Fonts.Shared,
            Calendar = options.Clock is { } start ? new ShiftedClock(start) : TimeProvider.System,
        });
        try
        {
            using var terminate = QuitOn(PosixSignal.SIGTERM);
            using var interrupt = QuitOn(PosixSignal.SIGINT);
            using var window = new GameWindow(GameApp.Title, visible: true);
            using var renderer = new FrameRenderer(window);
            using var sound = SoundDevice.TryOpen();
            Graphics.SoftwareRenderer = Graphics.IsSoftwareRendererName(window.RendererName());
            WindowPlacement.Restore(window);
            launch(options);
            FrameLoop.Run(window, renderer);
            WindowPlacement.Remember(window);
        }
        finally
        {
            EngineHost.Stop();
        }
    }

    // Left alone, the signal ends the process before the last progress is saved. A second one still does, for a game that hangs.
    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !EngineHost.IsQuitRequested;
        EngineHost.RequestQuit();
    });

    private static void Print(LogLevel level, string text)
    {
        if (level == LogLevel.Message)
            Console.WriteLine(text);
        else
            Console.Error.WriteLine($"{level}: {text}");
    }
}
