namespace RirazOvuviru.Engine;

/// <summary>A value over time, through keys in rising order of time. Outside them it holds the first or last value.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    /// <summary>How the value moves from each key to the next.</summary>
    public Ease Ease { get; init; } = Ease.Linear;

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, Ease.At(MathEx.InverseLerp(from.Time, to.Time, time)));
        }

        return keys[^1].Value;
    }
}
