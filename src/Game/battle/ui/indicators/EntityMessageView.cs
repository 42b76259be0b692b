/*
 * Keeps a label over a world point until a real-time countdown ends, then destroys its own
 * element, which is the same label that Create attached the component to.
 */
namespace RirazOvuviru;

/// <summary>A short message over an entity, which lasts a second of real time.</summary>
public sealed class EntityMessageView(Label messageText) : SceneComponent
{
    private float _timer;

    public float Duration { get; set; } = 1;

    public Vector3? WorldPosition { get; set; }

    public Camera? Camera { get; set; }

    public string Message
    {
        get => messageText.Text;
        set => messageText.Text = value;
    }

    public static EntityMessageView Create()
    {
        var text = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        text.IgnoresInput = true;
        text.Pivot = Anchor.Center;
        return text.AddComponent(new EntityMessageView(text));
    }

    /// <summary>
    /// Duration is read once here, so setting it after the start does not change the countdown.
    /// </summary>
    protected override void OnStart() => _timer = Duration;

    protected override void OnUpdate()
    {
        // Without a point or a camera the label stays at the offset it already has.
        if (WorldPosition is { } point && Camera is { } camera)
            ((Element)Owner).Offset = camera.WorldToScreenPoint(point);
        _timer -= GameTime.RealDelta;
        if (_timer <= 0)
            Owner.Destroy();
    }
}
