namespace RirazOvuviru.Engine;

/// <summary>
/// Plays one clip at a time, starting with the first, and moves between them by transitions over named parameters.
/// Transitions are tried in the order added, at most one a frame.
/// </summary>
public sealed class Animator(params Clip[] clips) : SceneComponent
{
    private readonly Dictionary<string, float> _values = [];
    private readonly HashSet<string> _triggers = [];
    private readonly List<(Clip? From, Clip To, Func<Animator, bool> IsDue)> _transitions = [];
    private int _nextEvent;
    private int _playCount;

    public IReadOnlyList<Clip> Clips => clips;

    public Clip? Current { get; private set; } = clips.FirstOrDefault();

    /// <summary>How far the current clip has come, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>Whether a clip that does not loop has reached its end.</summary>
    public bool IsFinished => Current is not { Loop: true } && (Current is null || Progress >= 1);

    public float Speed { get; set; } = 1;

    /// <summary>Ignores the game's speed and pause, as the interface must.</summary>
    public bool RealTime { get; set; }

    /// <summary>Goes to a clip while the condition holds; from any other clip unless <paramref name="from"/> names one.</summary>
    public Animator When(Func<Animator, bool> condition, string to, string? from = null)
    {
        var target = Named(to);
        return AddTransition(from, target, animator => animator.Current != target && condition(animator));
    }

    /// <summary>Starts a clip, even the one playing, when the trigger is set, and uses the trigger up.</summary>
    public Animator OnTrigger(string trigger, string to, string? from = null) =>
        AddTransition(from, Named(to), animator => animator._triggers.Remove(trigger));

    /// <summary>Goes on to another clip when one has finished.</summary>
    public Animator After(string from, string to) => AddTransition(from, Named(to), static animator => animator.IsFinished);

    public bool HasClip(string name) => Array.Exists(clips, clip => clip.Name == name);

    public void Play(string name) => Play(Named(name));

    public void SetFloat(string name, float value) => _values[name] = value;

    public float GetFloat(string name) => _values.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetBool(string name) => GetFloat(name) != 0;

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    protected override void OnEnabled() => Current?.Pose(Progress);

    protected override void OnUpdate()
    {
        TakeTransition();
        if (Current is not { } clip || IsFinished)
            return;
        var pace = Speed * (clip.SpeedParameter is { } parameter ? GetFloat(parameter) : 1);
        Advance(clip, MathF.Max(pace, 0) * (RealTime ? GameTime.RealDelta : GameTime.Delta) / clip.Seconds);
    }

    private Clip Named(string name) =>
        Array.Find(clips, clip => clip.Name == name) ?? throw new ArgumentException($"There is no clip '{name}'.", nameof(name));

    private Animator AddTransition(string? from, Clip to, Func<Animator, bool> isDue)
    {
        _transitions.Add((from is null ? null : Named(from), to, isDue));
        return this;
    }

    private void Play(Clip clip)
    {
        (Current, Progress, _nextEvent) = (clip, 0, 0);
        _playCount++;
        clip.Pose(0);
    }

    private void TakeTransition()
    {
        foreach (var (from, to, isDue) in _transitions)
        {
            if ((from is null || from == Current) && isDue(this))
            {
                Play(to);
                return;
            }
        }
    }

    private void Advance(Clip clip, float step)
    {
        var reached = Progress + step;
        Progress = clip.Loop ? reached % 1 : MathF.Min(reached, 1);
        clip.Pose(Progress);
        while (RaiseEvents(clip, reached) && clip.Loop && reached >= 1)
            (reached, _nextEvent) = (reached - 1, 0);
    }

    /// <returns>False when an event has started another clip.</returns>
    private bool RaiseEvents(Clip clip, float upTo)
    {
        var playCount = _playCount;
        while (playCount == _playCount && _nextEvent < clip.Events.Count && clip.Events[_nextEvent].Progress <= upTo)
            clip.Events[_nextEvent++].Call();
        return playCount == _playCount;
    }
}
