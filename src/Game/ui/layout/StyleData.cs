namespace RirazOvuviru;

/// <summary>A style row: a text key, a font size and a colour.</summary>
public sealed record UIState(string Key, int FontSize, Color Color);

public sealed record PercentageState(string Key, float Min, float Max, Color Color);

public sealed record ProbabilityState(string Key, Color Color);

/// <summary>Styles by index.</summary>
public sealed class UIData(params UIState[] states)
{
    public UIState[] States { get; } = states;

    public UIState? GetState(int i) => i >= 0 && i < States.Length ? States[i] : null;
}

/// <summary>Styles by the range a value falls in.</summary>
public sealed class UIPercentageData(params PercentageState[] states)
{
    public PercentageState[] States { get; } = states;

    public PercentageState? GetState(float val) => Array.Find(States, state => state.Min <= val && val < state.Max);
}

/// <summary>Styles spread evenly over a chance from 0 to 1: with three rows, below one half is the first.</summary>
public sealed class UIProbabilityData(params ProbabilityState[] states)
{
    public ProbabilityState[] States { get; } = states;

    public ProbabilityState? GetState(float val) =>
        States.Length == 0 ? null : States[Math.Clamp((int)((States.Length - 1) * val), 0, States.Length - 1)];
}
