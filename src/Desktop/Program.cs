namespace RirazOvuviru.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        try
        {
            var options = Options.Parse(arguments);
            if (options.Help)
                Console.WriteLine(Options.Usage);
            else
                Play(options);
            return 0;
        }
        catch (Exception refusal) when (refusal is StartException or StoreException)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }

    private static void Play(Options options)
    {
        Log.Written += Print;
        EngineHost.Start(new EngineSetup { DataFolder = options.DataFolder, TextMeasurer = Fonts.Shared });
        try
        {
            using var window = new GameWindow(GameApp.Title, visible: true);
            using var renderer = new FrameRenderer(window);
            using var sound = SoundDevice.TryOpen();
            GameApp.Launch();
            FrameLoop.Run(window, renderer);
        }
        finally
        {
            EngineHost.Stop();
        }
    }

    private static void Print(LogLevel level, string text)
    {
        if (level == LogLevel.Message)
            Console.WriteLine(text);
        else
            Console.Error.WriteLine($"{level}: {text}");
    }
}
