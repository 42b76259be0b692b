using System.Diagnostics;

namespace RirazOvuviru.Tests;

/// <summary>A program started by a test, with no display and no sound device unless the test gives it one.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _errors;

    public ChildProcess(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["SDL_AUDIO_DRIVER"] = "none";
        // A refusal is read from the error stream; a message box would wait for a click that never comes.
        start.Environment[Desktop.RefusalBox.Silence] = "1";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public string? ReadLine() => _process.StandardOutput.ReadLine();

    public (int ExitCode, string Errors) Finish()
    {
        Assert.True(_process.WaitForExit(TimeSpan.FromSeconds(60)), $"{_process.StartInfo.FileName} did not end.");
        return (_process.ExitCode, _errors.Result);
    }

    /// <summary>Asks it to quit, as logging out would.</summary>
    public (int ExitCode, string Errors) Terminate()
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill {_process.Id}"]);
        kill.Finish();
        return Finish();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
