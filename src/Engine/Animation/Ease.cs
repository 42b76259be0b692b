namespace RirazOvuviru.Engine;

public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,

    /// <summary>Rises to 1 at the middle and returns to 0.</summary>
    ThereAndBack,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Shapes a progress, which is first clamped to 0..1.</summary>
    public static float At(this Ease ease, float progress)
    {
        var t = MathEx.Clamp01(progress);
        var left = 1 - t;
        return ease switch
        {
            Ease.In => t * t,
            Ease.Out => 1 - left * left,
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.OutBack => 1 + left * left * (Overshoot - (Overshoot + 1) * left),
            Ease.ThereAndBack => 4 * t * left,
            _ => t,
        };
    }
}
