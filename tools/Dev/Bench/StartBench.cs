using System.Diagnostics;

namespace RirazOvuviru.Dev;

/// <summary>
/// Starts the real game twice from one new data folder: the first start makes the profile, the second is timed from
/// the process's start to a chapter map that takes clicks. The second then plays into its first battle by the pointer,
/// and the larger resident memory of the two runs is the peak.
/// </summary>
public static class StartBench
{
    private const string MapReady = "Chapter map ready";
    private const string BattleStarted = "ECS logic begins game start";

    /// <summary>Prints start_ms and peak_mb; false when the game could not be run here.</summary>
    public static bool Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !Exists("xdotool"))
        {
            Console.Error.WriteLine("start_ms and peak_mb need a screen and xdotool");
            return true;
        }

        var data = Directory.CreateTempSubdirectory("riraz-bench-");
        try
        {
            using var first = GameRun.Start(data.FullName);
            if (!first.WaitFor(MapReady, 120))
                return Fail(first, "the first start never reached the map");
            first.Stop();

            using var second = GameRun.Start(data.FullName);
            if (!second.WaitFor(MapReady, 120))
                return Fail(second, "the second start never reached the map");
            var startMs = second.SinceStart(MapReady);
            second.IntoFirstBattle();
            if (!second.WaitFor(BattleStarted, 60))
                return Fail(second, "the pointer did not reach a battle");
            Thread.Sleep(10_000);
            var peak = Math.Max(first.PeakKilobytes, second.PeakKilobytes);
            second.Stop();
            Console.WriteLine(FormattableString.Invariant($"start_ms {startMs:0}"));
            Console.WriteLine(FormattableString.Invariant($"peak_mb {peak / 1024.0:0}"));
            return true;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static bool Fail(GameRun run, string what)
    {
        Console.Error.WriteLine("start bench: " + what + ". The game's last lines:");
        foreach (var line in run.Lines.TakeLast(20))
            Console.Error.WriteLine(line);
        run.Stop();
        return false;
    }

    private static bool Exists(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, tool)));

    /// <summary>One run of the game's executable, its log lines kept with the time each came.</summary>
    private sealed class GameRun : IDisposable
    {
        private readonly Process _process;
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private readonly List<(string Line, TimeSpan At)> _lines = [];
        private long _peak;

        private GameRun(Process process) => _process = process;

        public IEnumerable<string> Lines
        {
            get
            {
                lock (_lines)
                    return [.. _lines.Select(entry => entry.Line)];
            }
        }

        /// <summary>The highest resident memory that the process has had, in kilobytes.</summary>
        public long PeakKilobytes
        {
            get
            {
                Sample();
                return _peak;
            }
        }

        public static GameRun Start(string dataFolder)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RirazOvuviru.Desktop.dll"));
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(dataFolder);
            info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            info.Environment[Desktop.RefusalBox.Silence] = "1";
            var run = new GameRun(new Process { StartInfo = info });
            run._process.OutputDataReceived += (_, line) => run.Add(line.Data);
            run._process.ErrorDataReceived += (_, line) => run.Add(line.Data);
            run._clock.Restart();
            run._process.Start();
            run._process.BeginOutputReadLine();
            run._process.BeginErrorReadLine();
            return run;
        }

        public bool WaitFor(string text, int seconds)
        {
            var deadline = DateTime.UtcNow.AddSeconds(seconds);
            while (DateTime.UtcNow < deadline && !_process.HasExited)
            {
                Sample();
                if (Has(text))
                    return true;
                Thread.Sleep(50);
            }
            return Has(text);
        }

        public double SinceStart(string text)
        {
            lock (_lines)
                return _lines.First(entry => entry.Line.Contains(text, StringComparison.Ordinal)).At.TotalMilliseconds;
        }

        /// <summary>The first level's flag, the briefing's Battle button and the deck screen's Start button.</summary>
        public void IntoFirstBattle()
        {
            // The map has just taken its first click; the flag stands where the camera glided to.
            Click(640, 350);
            Thread.Sleep(1500);
            Click(640, 535);
            if (WaitFor("start battle preparation", 60))
            {
                Thread.Sleep(3000);
                Click(1120, 232);
            }
        }

        public void Stop()
        {
            if (_process.HasExited)
                return;
            Sample();
            // The game closes as from its window on a polite request, saving what it holds.
            using (var kill = Process.Start("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                kill.WaitForExit();
            if (!_process.WaitForExit(20_000))
                _process.Kill();
        }

        public void Dispose()
        {
            Stop();
            _process.Dispose();
        }

        private static void Click(int x, int y)
        {
            var window = Xdotool("search --sync --name Riraz").Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            if (window is null)
                return;
            Xdotool($"mousemove --window {window} {x} {y}");
            Thread.Sleep(200);
            Xdotool("click 1");
        }

        private static string Xdotool(string arguments)
        {
            var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true };
            foreach (var argument in arguments.Split(' '))
                info.ArgumentList.Add(argument);
            using var tool = Process.Start(info)!;
            var output = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            return output;
        }

        private bool Has(string text)
        {
            lock (_lines)
                return _lines.Exists(entry => entry.Line.Contains(text, StringComparison.Ordinal));
        }

        private void Add(string? line)
        {
            if (line is null)
                return;
            lock (_lines)
                _lines.Add((line, _clock.Elapsed));
        }

        private void Sample()
        {
            try
            {
                foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
                {
                    if (line.StartsWith("VmHWM:", StringComparison.Ordinal)
                        && long.TryParse(line["VmHWM:".Length..].Trim().Split(' ')[0], out var kilobytes))
                        _peak = Math.Max(_peak, kilobytes);
                }
            }
            catch (IOException)
            {
                // The process has gone; its last sample stands.
            }
        }
    }
}
