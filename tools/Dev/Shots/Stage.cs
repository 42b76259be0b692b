using RirazOvuviru.Desktop;
using SkiaSharp;

namespace RirazOvuviru.Dev;

/// <summary>A fresh engine with the game installed, on a clock that only moves when told, drawn by the game's own renderer.</summary>
public sealed class Stage : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly GameWindow _window = new(GameApp.Title, visible: false);
    private readonly FrameRenderer _renderer;
    private readonly int _width;
    private readonly int _height;
    private readonly string _folder;

    /// <param name="folder">Where pictures are saved.</param>
    public Stage(int width, int height, string folder = ".")
    {
        (_width, _height, _folder) = (width, height, folder);
        _renderer = new FrameRenderer(_window);
        EngineHost.Start(new EngineSetup { Calendar = Clock, Seed = 1, TextMeasurer = Fonts.Shared });
        Screen.Resize(width, height);
        GameApp.Install();
        if (Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath(Language)) is { } texts)
            Localization.Init(texts);
    }

    public const string Language = "English";

    public ManualClock Clock { get; } = new(new DateTime(2030, 3, 4, 9, 0, 0));

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            EngineHost.RunFrame(FrameSeconds);
        }
    }

    public void RunSeconds(float seconds) => RunFrames(MathEx.CeilToInt(seconds / FrameSeconds));

    public void RunUntil(Func<bool> condition, float withinSeconds = 60)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame * FrameSeconds > withinSeconds)
                throw new TimeoutException($"Still waiting after {withinSeconds} s of game time.");
            RunFrames();
        }
    }

    /// <summary>
    /// Draws the present frame without keeping it, as the window draws a frame: the one drawn before is waited for
    /// first, and this one is left for the driver to finish while the next frame's logic runs.
    /// </summary>
    public void Draw() => _renderer.DrawOffscreen(_width, _height);

    /// <summary>Whether <see cref="Save"/> reports texts that break the game's rules.</summary>
    public bool ChecksTexts { get; init; } = true;

    public void Save(string name)
    {
        if (ChecksTexts)
            CheckTexts(name);
        var path = Path.Combine(Directory.CreateDirectory(_folder).FullName, $"{name}-{_width}x{_height}.png");
        using var picture = _renderer.Capture(_width, _height);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        Console.WriteLine(path);
    }

    /// <summary>Reports, as errors that fail the shot, every text on show that is cut off or smaller than the game allows.</summary>
    public static void CheckTexts(string name)
    {
        foreach (var shown in Canvas.Shown)
        {
            if (shown is not { Alpha: > 0, Element: Label { Text.Length: > 0 } label })
                continue;
            if (label.Overflows)
                Log.Error($"{name}: '{label.Text}' does not fit its {label.Size.X:0}x{label.Size.Y:0} at {label.CanvasRect.Min}.");
            if (label.Layout.Lines.SelectMany(line => line.Runs).Any(run => run.Text.Trim().Length > 0 && run.Size < MinTextSize))
                Log.Error($"{name}: '{label.Text}' is drawn smaller than {MinTextSize}.");
        }
    }

    public const float MinTextSize = 14;

    public void Dispose()
    {
        EngineHost.Stop();
        _renderer.Dispose();
        _window.Dispose();
    }
}
