/*
 * Runs an Xvfb server for one test and reads its screen from the framebuffer file the server keeps
 * in a temporary folder. Programs join it when started with Variable in their environment. Xdotool
 * then sends them input, and WaitFor counts matching pixels again and again until there are
 * enough.
 */
using System.Buffers.Binary;

namespace RirazOvuviru.Tests;

/// <summary>An X server of the test's own, whose screen can be read.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;

    public VirtualDisplay()
    {
        _server = new ChildProcess(
            "Xvfb", ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder.Path, "-nolisten", "tcp", "-noreset"]);
        // The server picks a free display number and prints it when it is ready, so reading the
        // line also waits for its start.
        Variable = ("DISPLAY", $":{_server.ReadLine()}");
    }

    public (string Name, string Value) Variable { get; }

    public void Xdotool(string command)
    {
        // The command is split at each space, so no single argument can contain one.
        using var tool = new ChildProcess("xdotool", command.Split(' '), Variable);
        Assert.Equal(0, tool.Finish().ExitCode);
    }

    public int Count(Func<Color, bool> matches)
    {
        // The dump ends with the pixels, four bytes each.
        var pixels = File.ReadAllBytes(_folder["Xvfb_screen0"]).AsSpan()[^(Width * Height * 4)..];
        var count = 0;
        for (var i = 0; i < pixels.Length; i += 4)
            count += matches(Color.Hex(BinaryPrimitives.ReadUInt32LittleEndian(pixels[i..]))) ? 1 : 0;
        return count;
    }

    public void WaitFor(string what, int pixels, Func<Color, bool> matches) =>
        Assert.True(SpinWait.SpinUntil(() => Count(matches) >= pixels, TimeSpan.FromSeconds(40)), $"The screen never showed {what}.");

    public void Dispose()
    {
        // The server goes first, since it still has its screen file open in the folder.
        _server.Terminate();
        _server.Dispose();
        _folder.Dispose();
    }
}

/// <summary>A test that needs Xvfb and xdotool. <c>./test</c> says so when they cannot be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        // With Skip set, xUnit reports the test as skipped and does not run it.
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("SKIP_WINDOW_TESTS") is not null)
            Skip = "Needs Linux with Xvfb, xdotool and software OpenGL.";
    }
}
