namespace RirazOvuviru;

/// <summary>
/// Grows a bar to a new value and then writes its label and calls back. The speed scales the whole effect's timing,
/// its flash and the moments of its two steps, but the bar always grows over <see cref="ProgressGrowDuration"/>.
/// </summary>
public sealed class FuseEffectController(Slider slider, Label text) : SceneComponent
{
    /// <summary>Seconds of the effect before the bar starts, and after it, at speed 1.</summary>
    public const float LeadSeconds = 0.15f;
    public const float TailSeconds = 0.2f;

    private float _targetValue;
    private string _progressLabelValue = "";
    private Action? _completeCallback;
    private Routine? _playing;

    public bool IsPlaying { get; private set; }

    public Slider Slider { get; } = slider;

    public Label Text { get; } = text;

    public float ProgressGrowDuration { get; init; } = 0.5f;

    public FuseEffectController UpdateProgressInfo(float targetValue, string progressLabelValue)
    {
        (_targetValue, _progressLabelValue) = (targetValue, progressLabelValue);
        return this;
    }

    public FuseEffectController OnComplete(Action? completeCallback)
    {
        _completeCallback = completeCallback;
        return this;
    }

    public FuseEffectController Play(float speed)
    {
        IsPlaying = true;
        _playing?.Stop();
        _playing = StartRoutine(Playing(speed > 0 ? speed : 1));
        return this;
    }

    /// <summary>The moment the bar starts to grow: it tweens from where it stands to the target.</summary>
    public void StartProgressGrow()
    {
        var from = Slider.Value;
        Tween.Run(Slider, ProgressGrowDuration, t => Slider.Value = from + (_targetValue - from) * t, Ease.Out, "FuseGrow");
    }

    /// <summary>The end of the effect: the label takes its final text and the owner hears of it.</summary>
    public void UpdateProgressLabel()
    {
        Text.Text = _progressLabelValue;
        _completeCallback?.Invoke();
        IsPlaying = false;
    }

    private IEnumerator Playing(float speed)
    {
        Tween.Run(Text, LeadSeconds / speed, t => Text.LocalScale = Vector3.One * (1 + 0.25f * MathF.Sin(t * MathF.PI)), Ease.Linear, "FuseFlash");
        yield return Wait.Seconds(LeadSeconds / speed);
        StartProgressGrow();
        yield return Wait.Seconds(TailSeconds / speed);
        UpdateProgressLabel();
        _playing = null;
    }
}
