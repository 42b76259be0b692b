/*
 * Starts the game or the probe program as a child process and judges it from outside, by the
 * pixels on a virtual display, its exit code and what it prints. Environment variables choose what
 * the probe program does; with none of them it shows the probe scene with its button. Start gives
 * each process the test's own saves folder, and AssertRefused handles the starts that must fail.
 */
namespace RirazOvuviru.Tests;

public sealed class WindowTests : IDisposable
{
    private const string Game = "RirazOvuviru.Desktop.dll";
    private const string Probe = "RirazOvuviru.Desktop.Tests.dll";

    private readonly TempFolder _saves = new();

    public void Dispose() => _saves.Dispose();

    [WindowFact]
    public void Game_shows_its_landscape_without_a_sound_device_and_quits_cleanly()
    {
        using var display = new VirtualDisplay();
        using var game = Start(Game, [], display.Variable);
        display.WaitFor("the meadow", 50_000, pixel => pixel.G > pixel.R + 0.1f && pixel.G > pixel.B + 0.1f);

        // The second game gets the same saves folder and display while the first still runs, and
        // must give way to it.
        AssertRefused(Start(Game, [], display.Variable), "already running");
        Assert.Equal(0, game.Terminate().ExitCode);
    }

    [WindowFact]
    public void Click_reaches_a_button_over_a_lit_and_shadowed_scene_in_a_resized_window()
    {
        using var display = new VirtualDisplay();
        using var probe = Start(Probe, [], display.Variable, ("SDL_AUDIO_DRIVER", "dummy"));
        // The cube is tinted pure red, so light and shade change only R while G and B stay 0. That
        // tells its top from its side.
        display.WaitFor("the cube's lit top", 5000, pixel => pixel is { R: > 0.9f, G: 0, B: 0 });
        display.WaitFor("the cube's shaded side", 2000, pixel => pixel is { R: > 0.3f and < 0.8f, G: 0, B: 0 });
        display.WaitFor("the shadow", 2000, pixel => pixel is { R: > 0.55f and < 0.65f, B: > 0.7f and < 0.85f });
        display.WaitFor("the portrait", 5000, pixel => pixel is { R: > 0.4f, G: > 0.4f, B: 0 });
        display.WaitFor("the text", 500, pixel => pixel is { R: 1, G: 0, B: 1 });
        // No green may be on screen before the click, or the green found later would prove
        // nothing.
        Assert.Equal(0, display.Count(IsGreen));

        display.Xdotool("search --name Riraz windowmove 0 0 windowsize 640 360");
        // The screen has 921,600 pixels and the shrunken window covers 230,400 of them, leaving
        // 691,200 black. The count is reached only once the window is really smaller.
        display.WaitFor("a smaller window", 600_000, pixel => pixel == Color.Black);
        display.WaitFor("the button in it", 5000, pixel => pixel is { R: 0, G: 0, B: 1 });
        // The window is now half as wide and high and sits at the screen's corner, so the button's
        // centre at 1140, 660 is found at 570, 330.
        display.Xdotool($"mousemove {ProbeScene.ButtonCenter.X / 2} {ProbeScene.ButtonCenter.Y / 2} click 1");
        display.WaitFor("the repainted cube", 2000, IsGreen);
        Assert.Equal(0, probe.Terminate().ExitCode);

        static bool IsGreen(Color pixel) => pixel is { R: 0, G: > 0.3f, B: 0 };
    }

    [WindowFact]
    public void World_over_its_still_picture_has_the_pixels_of_the_world_drawn_whole()
    {
        using var display = new VirtualDisplay();
        using var probe = Start(Probe, [], display.Variable, ("SDL_AUDIO_DRIVER", "dummy"), (StillProbe.Variable, "1"));
        // The probe compares the pixels itself and exits with 1 if any differ.
        var (exitCode, _) = probe.Finish();
        Assert.Equal(0, exitCode);
    }

    [WindowFact]
    public void Interface_pictures_kept_by_the_driver_have_the_pixels_of_those_kept_in_memory()
    {
        using var display = new VirtualDisplay();
        using var probe = Start(Probe, [], display.Variable, ("SDL_AUDIO_DRIVER", "dummy"), (InterfaceProbe.Variable, "1"));
        var (exitCode, output) = probe.Finish();
        // The probe's output serves as the failure message.
        Assert.True(exitCode == 0, output);
    }

    [WindowFact]
    public void Meshes_and_pictures_that_only_a_scene_gone_showed_are_let_go_with_its_view()
    {
        using var display = new VirtualDisplay();
        using var probe = Start(Probe, [], display.Variable, ("SDL_AUDIO_DRIVER", "dummy"), (ViewProbe.Variable, "1"));
        var held = new List<string>();
        // Stops when each visit has its line, or when the output ends early, which the count below
        // then catches.
        while (held.Count < ViewProbe.Shown.Length && probe.ReadLine() is { } line)
        {
            if (line.StartsWith(ViewProbe.Prefix, StringComparison.Ordinal))
                held.Add(line[(line.IndexOf(' ', ViewProbe.Prefix.Length) + 1)..]);
        }

        Assert.Equal(0, probe.Finish().ExitCode);
        // Each visit holds what that scene shows and nothing of the one before.
        Assert.Equal(ViewProbe.Shown.Length, held.Count);
        // The two scenes must hold different things, or the equalities below would show nothing.
        Assert.NotEqual(held[0], held[1]);
        Assert.Equal(held[0], held[2]);
        Assert.Equal(held[1], held[3]);
    }

    [WindowFact]
    public void Missing_display_or_old_driver_gets_one_line()
    {
        AssertRefused(Start(Game, []), "no display");
        using var display = new VirtualDisplay();
        // The variable makes Mesa report OpenGL 2.1, below the version the game asks for.
        AssertRefused(Start(Game, [], display.Variable, ("MESA_GL_VERSION_OVERRIDE", "2.1")), "OpenGL 3.3");
    }

    // Without a display: the scene is refused before any window would open.
    [Fact]
    public void An_unknown_scene_is_refused_with_the_scenes_and_a_scene_run_leaves_no_data_folder_behind()
    {
        var before = Throwaways();

        // Start is not used here because it would pass a data folder, and this run must be without
        // one.
        AssertRefused(new ChildProcess("dotnet", [Path.Combine(AppContext.BaseDirectory, Game), "--scene", "NoSuchScene"]),
            "No scene 'NoSuchScene'. The scenes: BattleTest");

        // Only folders that were not there before count, so leftovers of other runs do no harm.
        Assert.Empty(Throwaways().Except(before));

        static string[] Throwaways() => Directory.GetDirectories(Path.GetTempPath(), "RirazOvuviru-*");
    }

    [Fact]
    public void Bad_option_or_data_folder_gets_one_line()
    {
        // A plain file, below which no folder can be made.
        File.WriteAllText(_saves["file"], "");
        AssertRefused(Start(Game, ["--fast"]), "Unknown option '--fast'");
        AssertRefused(Start(Game, ["--data-dir"]), "needs a value");
        // Start has already passed a good folder, so this refusal also shows that the later
        // --data-dir counts.
        AssertRefused(Start(Game, ["--data-dir", _saves["file/below"]]), "Cannot keep saves");
    }

    /// <summary>
    /// Takes over the process and disposes of it. The output must be exactly one line that contains
    /// the reason, so a stack trace fails the test, and the exit code must be 1.
    /// </summary>
    private static void AssertRefused(ChildProcess started, string reason)
    {
        using var process = started;
        var (exitCode, errors) = process.Finish();
        Assert.Contains(reason, Assert.Single(errors.Trim().Split('\n')));
        Assert.Equal(1, exitCode);
    }

    private ChildProcess Start(string assembly, string[] arguments, params (string, string)[] environment) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly), "--data-dir", _saves.Path, .. arguments], environment);
}
