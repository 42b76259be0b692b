using System.Runtime.InteropServices;

namespace RirazOvuviru.Desktop;

/// <summary>Runs the engine in a window, from the command line to the exit code.</summary>
public static class DesktopHost
{
    /// <param name="launch">Loads the first scene, once the engine and the window are there.</param>
    public static int Run(string[] arguments, Action launch) => Run(arguments, _ => launch());

    public static int Run(string[] arguments, Action<Options> launch)
    {
        Options options;
        try
        {
            options = Options.Parse(arguments);
        }
        catch (StartException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        try
        {
            Play(options, launch);
            return 0;
        }
        catch (UnknownSceneException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
        catch (Exception refusal) when (refusal is StartException or StoreException)
        {
            // Started from a launcher, the player sees no terminal: the same line goes into a message box.
            Console.Error.WriteLine(refusal.Message);
            RefusalBox.Show(GameApp.Title, refusal.Message);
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
            // Before the window, so that a mistyped scene opens nothing.
            if (options.Scene is { } scene)
                GameApp.RefuseUnknownScene(scene);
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
            if (options.IsThrowaway)
                RemoveThrowawayFolder(options.DataFolder);
        }
    }

    // A scene started without a data folder of its own played on a profile made for the run, which nothing reads again.
    private static void RemoveThrowawayFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not remove the scene's data folder '{folder}': {exception.Message}");
        }
    }

    // Left alone, the signal ends the process before the last progress is saved. A second one still does, for a game that hangs.
    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !EngineHost.IsQuitRequested;
        // A signal has nobody at the screen to answer a question, so it quits at once.
        if (Prefs.SaveFailure is { } reason && Prefs.HasUnsavedChanges)
            Console.Error.WriteLine($"Quitting with progress that could not be saved: {reason}");
        EngineHost.RequestQuit(force: true);
    });

    private static void Print(LogLevel level, string text)
    {
        if (level == LogLevel.Message)
            Console.WriteLine(text);
        else
            Console.Error.WriteLine($"{level}: {text}");
    }
}
