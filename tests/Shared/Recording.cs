using RirazOvuviru.Engine;

namespace RirazOvuviru.Tests;

/// <summary>What a sound device would have been given.</summary>
public sealed class Recording(float[] samples)
{
    public float[] Samples => samples;

    public float Peak => samples.Max(MathF.Abs);

    /// <summary>The root of the mean square.</summary>
    public float Level => MathF.Sqrt(samples.Average(sample => sample * sample));

    public static Recording Of(float seconds)
    {
        var samples = new float[2 * (int)(seconds * Mixer.SampleRate)];
        Mixer.Render(samples);
        return new Recording(samples);
    }

    /// <param name="side">0 is left, 1 is right.</param>
    public Recording Side(int side) => new([.. samples.Where((_, index) => index % 2 == side)]);
}
