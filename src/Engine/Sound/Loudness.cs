/*
 * Maps volume to decibels and back, with everything at or below -80 dB counted as silence, so a
 * volume of zero survives the round trip.
 */
namespace RirazOvuviru.Engine;

/// <summary>Converts between a volume from 0 to 1 and decibels.</summary>
public static class Loudness
{
    public const float SilentDecibels = -80;

    public static float ToDecibels(float volume) => volume > 0 ? MathF.Max(20 * MathF.Log10(volume), SilentDecibels) : SilentDecibels;

    public static float FromDecibels(float decibels) => decibels <= SilentDecibels ? 0 : MathF.Min(1, MathF.Pow(10, decibels / 20));
}
