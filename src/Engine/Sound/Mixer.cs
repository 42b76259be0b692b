using System.Runtime.InteropServices;

namespace RirazOvuviru.Engine;

/// <summary>
/// Sums all that plays. The sound device pulls from <see cref="Render"/>, on any one thread;
/// everything else belongs to the game's thread. Nothing in the game waits for the device, so there need not be one.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    private const int BlockFrames = 256;

    /// <summary>Below this level the limiter leaves the sound untouched.</summary>
    private const float Knee = 0.7f;

    private const float Ceiling = 0.98f;

    private static readonly Lock ChannelsLock = new();
    private static readonly List<Channel> Channels = [];
    private static readonly List<Channel> Rendering = [];
    private static readonly Dictionary<string, float> Decibels = [];
    private static volatile float _listenerVolume = 1;

    static Mixer() => ProcessState.OnReset(() =>
    {
        lock (ChannelsLock)
            Channels.Clear();
        Decibels.Clear();
        _listenerVolume = 1;
    });

    /// <summary>The volume of the whole game, from 0 to 1.</summary>
    public static float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = MathEx.Clamp01(value);
    }

    /// <summary>Makes a group's parameter known, at 0 dB.</summary>
    public static void Expose(MixerGroup group) => Decibels.TryAdd(group.VolumeParameter, 0);

    /// <summary>Null when there is no such parameter.</summary>
    public static float? GetDecibels(string parameter) => Decibels.TryGetValue(parameter, out var decibels) ? decibels : null;

    /// <summary>Does nothing when there is no such parameter.</summary>
    public static void SetDecibels(string parameter, float decibels)
    {
        if (Decibels.ContainsKey(parameter))
            Decibels[parameter] = decibels;
    }

    /// <summary>Fills the buffer with what comes next: left and right samples in turn, each strictly between -1 and 1.</summary>
    public static void Render(Span<float> samples)
    {
        Rendering.Clear();
        lock (ChannelsLock)
            Rendering.AddRange(Channels);

        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        Span<Vector2> scratch = stackalloc Vector2[BlockFrames];
        for (var start = 0; start < frames.Length; start += BlockFrames)
        {
            var length = Math.Min(BlockFrames, frames.Length - start);
            foreach (var channel in Rendering)
                channel.AddTo(frames.Slice(start, length), scratch[..length], _listenerVolume);
        }

        foreach (ref var sample in samples)
            sample = Limit(sample);
    }

    internal static void Add(Channel channel)
    {
        lock (ChannelsLock)
        {
            Channels.RemoveAll(static earlier => earlier.IsSpent);
            Channels.Add(channel);
        }
    }

    internal static float GainOf(MixerGroup? group) => group is null ? 1 : Loudness.FromDecibels(GetDecibels(group.VolumeParameter) ?? 0);

    /// <summary>The left and right gain for a position from -1 (left) to 1 (right).</summary>
    internal static Vector2 Balance(float pan) => new(MathF.Min(1, 1 - pan), MathF.Min(1, 1 + pan));

    // Bends loud peaks towards the ceiling instead of cutting them off.
    private static float Limit(float sample)
    {
        const float room = Ceiling - Knee;
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + room * MathF.Tanh(excess / room), sample);
    }
}
