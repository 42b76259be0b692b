namespace RirazOvuviru;

/// <summary>Makes a button glow in and out while it is enabled, so that something free is not missed.</summary>
public sealed class AttentionPulse : SceneComponent
{
    private const float Period = 1.2f;

    private float _time;

    protected override void OnUpdate()
    {
        _time += GameTime.RealDelta;
        var glow = 0.5f - 0.5f * MathF.Cos(_time / Period * MathF.Tau);
        ((Image)Owner).Overlay = Color.White.WithAlpha(0.22f * glow);
    }

    protected override void OnDisabled()
    {
        _time = 0;
        ((Image)Owner).Overlay = Color.Clear;
    }
}
