/*
 * Scales a generated wave by its index: between MinWaveIndex and MaxWaveIndex the creep count
 * moves from MinCount to MaxCount, while the spacing factor moves from MaxLengthCoef to
 * MinLengthCoef.
 */
namespace RirazOvuviru.Entities;

public enum WaveType
{
    Minor = 0,
    Major = 1,
    Boss = 2,
}

/// <summary>A rule for generated waves: the later the wave, the more creeps and the tighter their spacing.</summary>
public class WavePatternSetting
{
    public string Key = "";
    public WaveType Type;
    public string? Group;
    public float AddWaveDelay;
    public int MinWaveIndex;
    public int MaxWaveIndex = 15;
    public int MinCount = 1;
    public int CountStep = 1;
    public int MaxCount = 1;
    public float MaxLengthCoef = 1;
    public float MinLengthCoef = 1;
    public string? AvailableAfter;
    public WavePatternObject? PatternObject;

    public int GetCount(int waveIndex)
    {
        if (waveIndex >= MaxWaveIndex)
            return MaxCount;
        if (waveIndex <= MinWaveIndex)
            return MinCount;

        // The returns above leave only indexes strictly between the bounds, so the divisor is
        // positive.
        var growth = (waveIndex - MinWaveIndex) * (MaxCount - MinCount) / (float)(MaxWaveIndex - MinWaveIndex);
        // Growth is rounded to whole steps: with counts 2 to 10, step 3 and waves 0 to 15, wave 5
        // gives 2.67 / 3, rounded to 1, so 5 creeps.
        var count = MinCount + MathEx.RoundToInt(growth / CountStep) * CountStep;
        return Math.Min(Math.Max(count, MinCount), MaxCount);
    }

    public float GetLengthCoef(int waveIndex) => waveIndex >= MaxWaveIndex
        ? MinLengthCoef
        : MathEx.Lerp(MaxLengthCoef, MinLengthCoef, waveIndex <= MinWaveIndex ? 0 : MathEx.InverseLerp(MinWaveIndex, MaxWaveIndex, waveIndex));
}
