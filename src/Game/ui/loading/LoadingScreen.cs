namespace RirazOvuviru;

/// <summary>The cover that hides a change of scene: it fades in, may show the progress of a battle's loading, and fades out.</summary>
public sealed partial class LoadingScreen : SceneComponent
{
    private float _showingTime = 0.5f;
    private float _hidingTime = 0.5f;

    /// <summary>Seconds of a whole fade-in.</summary>
    public float ShowingTime { get => _showingTime; init => _showingTime = MathF.Max(value, 0.001f); }

    /// <summary>Seconds of a whole fade-out, which always starts from full cover.</summary>
    public float HidingTime { get => _hidingTime; init => _hidingTime = MathF.Max(value, 0.001f); }

    /// <summary>Shown only while a battle's map loads.</summary>
    public Slider? ProgressSlider { get; private set; }

    public Label InfoLabel { get; private set; } = null!;

    public float Alpha => _canvasGroup.Alpha;

    public void SetAlpha(float a) => _canvasGroup.Alpha = a;

    // The fade under way: a later fade takes over, since two at once would hold the cover half-shown for good.
    private int _fade;

    public IEnumerator Showing()
    {
        var fade = ++_fade;
        while (_canvasGroup.Alpha < 1 && fade == _fade)
        {
            _canvasGroup.Alpha += GameTime.RealDelta / _showingTime;
            yield return null;
        }
    }

    public IEnumerator Hiding()
    {
        var fade = ++_fade;
        _canvasGroup.Alpha = 1;
        while (_canvasGroup.Alpha > 0 && fade == _fade)
        {
            _canvasGroup.Alpha -= MathF.Max(0, GameTime.RealDelta / _hidingTime);
            yield return null;
        }
    }

    protected override void OnCreated() => ProgressSlider?.Active = false;
}
