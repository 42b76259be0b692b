namespace RirazOvuviru;

/// <summary>
/// Keeps a story's place alive: the camera sways a little and leans toward whoever speaks, the speaker bobs as they
/// talk, and the others turn to listen. It runs on the real clock, so a paused battle behind the story stops nothing.
/// </summary>
public sealed class StoryStageView : SceneComponent
{
    private const float Lean = 0.35f;
    private const float Follow = 2.5f;

    private readonly Dictionary<string, SceneObject> _figures = [];
    private readonly Dictionary<SceneObject, Vector3> _homes = [];
    private string? _speaker;
    private float _clock;
    private float _focusX;

    public SceneObject? CameraObject { get; set; }

    public IReadOnlyDictionary<string, SceneObject> Figures => _figures;

    public string? Speaker => _speaker;

    public void Add(string key, SceneObject figure)
    {
        _figures.TryAdd(key, figure);
        _homes[figure] = figure.LocalPosition;
    }

    /// <summary>None for a frame that only tells.</summary>
    public void Speak(string? key) => _speaker = key is not null && _figures.ContainsKey(key) ? key : null;

    protected override void OnUpdate()
    {
        var delta = GameTime.RealDelta;
        _clock += delta;
        var speaker = _speaker is { } key ? _figures[key] : null;
        foreach (var (figure, home) in _homes)
        {
            var speaking = figure == speaker;
            // A speaker steps forward a little and bobs with the words; the others stay and face the speaker.
            var step = speaking ? new Vector3(0, MathF.Abs(MathF.Sin(_clock * 7)) * 0.06f, -0.35f) : Vector3.Zero;
            figure.LocalPosition = Vector3.Lerp(figure.LocalPosition, home + step, MathEx.Clamp01(delta * 6));
            var look = speaker is not null && !speaking ? speaker.LocalPosition - figure.LocalPosition : StoryStage.Eye - figure.LocalPosition;
            var yaw = MathF.Atan2(look.X, look.Z) * MathEx.RadToDeg;
            var now = figure.LocalEulerAngles.Y;
            figure.LocalEulerAngles = new Vector3(0, now + MathEx.DeltaAngle(now, yaw) * MathEx.Clamp01(delta * 4), 0);
        }

        if (CameraObject is not { } camera)
            return;
        var target = speaker is not null ? speaker.LocalPosition.X * Lean : 0;
        _focusX += (target - _focusX) * MathEx.Clamp01(delta * Follow);
        camera.LocalPosition = StoryStage.Eye + new Vector3(_focusX + MathF.Sin(_clock * 0.23f) * 0.4f, MathF.Sin(_clock * 0.31f) * 0.12f, 0);
        camera.LookAt(Owner.Position + StoryStage.Aim + new Vector3(_focusX * 1.4f, 0, 0));
    }
}
