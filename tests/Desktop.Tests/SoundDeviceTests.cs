/*
 * Measures what a sound device receives from the probe scene's menu music. Each recording runs
 * this test assembly as a program of its own, with SDL's disk driver writing the samples to a
 * file, and keeps only the end of that file. All runs share one saves folder, so what Store writes
 * changes the next recording and the order of the steps matters.
 */
using System.Runtime.InteropServices;

namespace RirazOvuviru.Tests;

public sealed class SoundDeviceTests : IDisposable
{
    private const int SecondsHeard = 4;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void The_device_hears_the_music_at_the_stored_volume_and_nothing_when_muted()
    {
        using var display = new VirtualDisplay();
        var atDefault = Record(display, "default");
        Store(("MusicVolume", 1f));
        var atFull = Record(display, "full");
        Store(("Mute", 1));
        var muted = Record(display, "muted");

        Assert.True(atDefault is { Level: > 0.005f, Peak: < 0.98f }, $"Level {atDefault.Level}, peak {atDefault.Peak}");
        Assert.True(atFull is { Level: > 0.02f, Peak: < 0.98f }, $"Level {atFull.Level}, peak {atFull.Peak}");
        // A quarter of the volume is 12 dB down; the limiter may squeeze the louder one a little.
        Assert.InRange(atFull.Level / atDefault.Level, 3, 4.4f);
        Assert.Equal(0, muted.Peak);
    }

    /// <returns>What the device received after the tune had faded in.</returns>
    private Recording Record(VirtualDisplay display, string name)
    {
        var file = _folder[name + ".raw"];
        using (var probe = new ChildProcess(
            "dotnet",
            [typeof(SoundDeviceTests).Assembly.Location, "--data-dir", _folder["saves"]],
            display.Variable,
            ("SDL_AUDIO_DRIVER", "disk"),
            ("SDL_AUDIO_DISK_OUTPUT_FILE", file),
            ("SDL_AUDIO_FORMAT", "F32"),
            ("SDL_AUDIO_CHANNELS", "2"),
            ("SDL_AUDIO_FREQUENCY", Mixer.SampleRate.ToString())))
        {
            // Bytes for six seconds of stereo floats, two seconds more than are kept, so that the
            // fade-in at the start falls outside the part measured.
            var enough = (SecondsHeard + 2) * Mixer.SampleRate * 2 * sizeof(float);
            Assert.True(SpinWait.SpinUntil(() => File.Exists(file) && new FileInfo(file).Length > enough, TimeSpan.FromSeconds(90)), "The device heard too little.");
            // The probe has ended before its file is read below, and it must end cleanly when
            // asked to.
            Assert.Equal(0, probe.Terminate().ExitCode);
        }

        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        var samples = MemoryMarshal.Cast<byte, float>(bytes).ToArray();
        // Counted from the end, so it is the last four seconds however far the file grew past the
        // minimum.
        return new Recording(samples[^(SecondsHeard * Mixer.SampleRate * 2)..]);
    }

    /// <summary>
    /// Writes settings into the saves folder through the engine's own Prefs, between two runs of
    /// the probe. A value that is not an int must be a boxed float, as the cast throws on anything
    /// else.
    /// </summary>
    private void Store(params (string Key, object Value)[] values)
    {
        EngineHost.Start(new EngineSetup { DataFolder = _folder["saves"] });
        foreach (var (key, value) in values)
        {
            if (value is int number)
                Prefs.SetInt(key, number);
            else
                Prefs.SetFloat(key, (float)value);
        }
        EngineHost.Stop();
    }
}
