/*
 * Holds what ScoreReader takes from a voice line and SoundingNote reads for each note; a setting
 * the line leaves out keeps its default.
 */
namespace RirazOvuviru.Engine;

/// <summary>A timbre. content/Sounds/README.md explains each setting.</summary>
internal sealed class Instrument
{
    public Wavetable Wave { get; set; } = Wavetable.Sine;

    public float Volume { get; set; } = 0.5f;

    public float Pan { get; set; }

    public float Attack { get; set; } = 0.004f;

    /// <summary>
    /// At zero the level does not fade, since SoundingNote then multiplies it by 1.
    /// </summary>
    public float Decay { get; set; }

    public float Release { get; set; } = 0.04f;

    public float Mellow { get; set; }

    public float Vibrato { get; set; }

    public float Ring { get; set; }

    public float RingRatio { get; set; } = 3.5f;

    public float Noise { get; set; }

    public float NoiseWidth { get; set; } = 1;
}
