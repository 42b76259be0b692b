namespace RirazOvuviru;

/// <summary>
/// The season's bar under its tier columns: one section per column, each threshold at its column's centre, so that the
/// bar's fill stands exactly under the tiers the points have reached.
/// </summary>
public sealed class BattlePassProgressView : SceneComponent
{
    public float SectionWidth { get; set; } = 150;

    public float SectionInterval { get; set; } = 14;

    /// <summary>x: room before the first column, y: after the last.</summary>
    public Vector2 SideOffset { get; set; } = new(20, 20);

    public float[] SectionValues { get; private set; } = [];

    public float[] SectionProgresses { get; private set; } = [];

    public Slider? Slider { get; set; }

    public float CurValue { get; private set; }

    /// <summary>The bar's length for the present sections.</summary>
    public float MaxValue { get; private set; } = 1;

    /// <summary>Where on the bar the value stands, from 0 to <see cref="MaxValue"/>.</summary>
    public float Position { get; private set; }

    public bool UpdateView { get; set; }

    public void SetSectionValues(float[] values)
    {
        SectionValues = [.. values];
        SectionProgresses = new float[values.Length];
        for (var i = 0; i < values.Length; i++)
            SectionProgresses[i] = i == 0 ? values[0] : values[i] - values[i - 1];
        var n = values.Length;
        MaxValue = MathF.Max(1, SideOffset.X + SectionWidth * n + SectionInterval * Math.Max(0, n - 1) + SideOffset.Y);
        Slider?.Max = MaxValue;
    }

    public void SetValue(float value)
    {
        CurValue = value;
        var n = SectionValues.Length;
        if (n == 0)
        {
            Apply(0);
            return;
        }

        var section = Array.FindIndex(SectionValues, threshold => threshold > value);
        // A value past the last threshold keeps going in the last section.
        if (section < 0)
            section = value >= SectionValues[^1] ? n - 1 : 0;
        var start = section == 0 ? 0 : SectionValues[section - 1];
        var span = SectionProgresses[section];
        var f = span > 0 ? (value - start) / span : 0;
        var centre = SideOffset.X + SectionWidth * 0.5f + SectionInterval;
        Apply(section == 0 ? f * centre : centre + (SectionWidth + SectionInterval) * (section - 1) + f * SectionWidth);
    }

    private void Apply(float position)
    {
        Position = position;
        Slider?.Value = position;
    }

    protected override void OnUpdate()
    {
        if (!UpdateView)
            return;
        UpdateView = false;
        SetValue(CurValue);
    }
}
