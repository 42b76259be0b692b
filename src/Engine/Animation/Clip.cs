namespace RirazOvuviru.Engine;

/// <summary>A named movement: <paramref name="pose"/> is given the progress, from 0 to 1, and sets whatever moves.</summary>
public sealed class Clip(string name, float seconds, Action<float>? pose = null)
{
    private readonly List<(float Progress, Action Call)> _events = [];

    public string Name => name;

    public float Seconds { get; } = MathF.Max(seconds, 0.001f);

    public bool Loop { get; init; }

    /// <summary>A float parameter that multiplies the clip's pace, so that a walk keeps up with the walker.</summary>
    public string? SpeedParameter { get; init; }

    internal IReadOnlyList<(float Progress, Action Call)> Events => _events;

    /// <summary>Adds a call made each time the clip passes that progress, however long the frame.</summary>
    public Clip At(float progress, Action call)
    {
        _events.Insert(_events.FindLastIndex(earlier => earlier.Progress <= progress) + 1, (progress, call));
        return this;
    }

    internal void Pose(float progress) => pose?.Invoke(progress);
}
