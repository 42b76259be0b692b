namespace RirazOvuviru;

/// <summary>The frame rate, averaged over half a second of game time and shown with two decimals.</summary>
public sealed class FpsView(Label? label = null) : SceneComponent
{
    private float _accum;
    private int _frames;
    private float _timeleft;

    public float UpdateInterval { get; init; } = 0.5f;

    public string CurrentFps { get; private set; } = "";

    protected override void OnStart()
    {
        label?.Text = "";
        _timeleft = UpdateInterval;
    }

    protected override void OnUpdate()
    {
        if (GameTime.Delta <= 0)
            return;
        _timeleft -= GameTime.Delta;
        // The scaled frame time over the scale is the real one, so the rate is real frames per second.
        _accum += GameTime.Scale / GameTime.Delta;
        _frames++;
        if (_timeleft > 0)
            return;
        CurrentFps = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F2}", _accum / _frames);
        label?.Text = CurrentFps + " FPS";
        _accum = 0;
        _frames = 0;
        _timeleft = UpdateInterval;
    }
}
