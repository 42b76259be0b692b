namespace RirazOvuviru.Engine;

/// <summary>One cycle of a tone, summed from a few harmonics. Having no sharp edges, it stays soft at any pitch.</summary>
internal sealed class Wavetable
{
    private const int Size = 1024;

    public static readonly Wavetable Sine = new([1]);

    private readonly float[] _samples = new float[Size + 1];

    public Wavetable(float[] harmonics)
    {
        for (var i = 0; i <= Size; i++)
        {
            for (var harmonic = 0; harmonic < harmonics.Length; harmonic++)
                _samples[i] += harmonics[harmonic] * MathF.Sin(MathF.Tau * (harmonic + 1) * i / Size);
        }

        var peak = MathF.Max(_samples.Max(), float.Epsilon);
        for (var i = 0; i <= Size; i++)
            _samples[i] /= peak;
    }

    /// <param name="phase">In cycles.</param>
    public float At(double phase)
    {
        var position = (phase - Math.Floor(phase)) * Size;
        var index = Math.Min((int)position, Size - 1);
        return float.Lerp(_samples[index], _samples[index + 1], (float)(position - index));
    }
}
