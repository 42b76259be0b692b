/*
 * Drives the showcase scene by mouse and keyboard on a virtual display, in one long run of the
 * program. Each step clicks a menu entry, waits for the line that says the window is there, acts
 * on it and waits for the line that tells the outcome. Transcript only reads forward and drops the
 * lines it passes, so the waits must follow the order in which the showcase prints.
 */
namespace RirazOvuviru.Tests;

/// <summary>The kinds of window, tried in the real window by mouse and keys as a player would.</summary>
public sealed class WindowKitTests : IDisposable
{
    private readonly TempFolder _saves = new();

    public void Dispose() => _saves.Dispose();

    [WindowFact]
    public void Messages_dialogs_settings_loading_block_and_a_long_list_answer_mouse_and_keys()
    {
        using var display = new VirtualDisplay();
        using var game = new ChildProcess(
            "dotnet", [Path.Combine(AppContext.BaseDirectory, "RirazOvuviru.Desktop.Tests.dll"), "--data-dir", _saves.Path],
            display.Variable, (ProbeScene.SceneVariable, UiShowcase.Scene), ("SDL_AUDIO_DRIVER", "dummy"));
        var log = new Transcript(game);
        display.WaitFor("the menu's gold edges", 2000, pixel => pixel is { R: > 0.85f, G: > 0.65f and < 0.85f, B: < 0.4f });

        Open(display, "Message");
        log.WaitFor("button 0 at");
        display.Xdotool("key Escape");
        log.WaitFor("message closed");

        Open(display, "Dialog");
        log.WaitFor("button 1 at");
        display.Xdotool("mousemove 1240 40 click 1");
        log.WaitFor("dialog no");
        Open(display, "Dialog");
        // The line ends with the button's x and y, so its last two words are the place to click.
        var yes = log.WaitFor("button 0 at").Split(' ')[^2..];
        display.Xdotool($"mousemove {yes[0]} {yes[1]} click 1");
        log.WaitFor("dialog yes");
        Open(display, "Dialog");
        log.WaitFor("button 1 at");
        display.Xdotool("key Return");
        log.WaitFor("dialog yes");

        Open(display, "Settings");
        var music = log.WaitFor("slider MusicVolume").Split(' ');
        // Words 3 and 5 are the x of the slider's two ends and word 7 is its y, counted after the
        // prefix is cut off.
        var (left, right, row) = (float.Parse(music[3]), float.Parse(music[5]), music[7]);
        // Four fifths of the way along: ends at 400 and 900 would give x 800. The stored volume is
        // then expected near 0.8.
        display.Xdotool($"mousemove {left + (right - left) * 0.8f:0} {row} click 1");
        Thread.Sleep(300);
        display.Xdotool("key Escape");
        Assert.InRange(float.Parse(log.WaitFor("settings closed").Split(' ')[^1]), 0.7f, 0.9f);

        Open(display, "Loading");
        log.WaitFor("loading shown");
        // WaitFor finds its text anywhere in a line, so this also checks that the line begins with
        // it.
        Assert.StartsWith("tip ", log.WaitFor("tip "));
        log.WaitFor("loading hidden");

        Open(display, "Block");
        log.WaitFor("block faded");
        display.Xdotool("mousemove 900 400 click 1");
        log.WaitFor("block closed");
        Open(display, "List");
        Thread.Sleep(800);
        // Button 5 is the wheel turned down, here twelve notches.
        display.Xdotool("mousemove 640 330 click --repeat 12 --delay 60 5");
        Thread.Sleep(800);
        display.Xdotool("mousemove 400 300 click 1");
        var picked = int.Parse(log.WaitFor("picked ").Split(' ')[^1]);
        // A row clicked in the upper part of the window can only have index 8 or more if the list
        // has scrolled.
        Assert.InRange(picked, 8, UiShowcase.ListLength - 1);
        display.Xdotool("key Return");
        log.WaitFor("list closed");

        Assert.Equal(0, game.Terminate().ExitCode);
    }

    private static void Open(VirtualDisplay display, string entry)
    {
        var center = UiShowcase.EntryCenter(Array.IndexOf(UiShowcase.Entries, entry));
        display.Xdotool($"mousemove {center.X} {center.Y} click 1");
    }

    /// <summary>What the showcase writes, read line by line as it comes.</summary>
    private sealed class Transcript(ChildProcess game)
    {
        public string WaitFor(string text)
        {
            // One deadline covers the whole wait, however many lines are passed over.
            var deadline = DateTime.UtcNow.AddSeconds(40);
            while (DateTime.UtcNow < deadline)
            {
                // ReadLine blocks until a line comes, so it runs as a task that the deadline can
                // cut short. A null line means the output has ended, and waiting on would be
                // pointless.
                var line = Task.Run(game.ReadLine);
                if (!line.Wait(deadline - DateTime.UtcNow) || line.Result is null)
                    break;
                if (line.Result.StartsWith("Showcase: ") && line.Result.Contains(text))
                    return line.Result["Showcase: ".Length..];
            }

            Assert.Fail($"The showcase never said '{text}'.");
            return "";
        }
    }
}
