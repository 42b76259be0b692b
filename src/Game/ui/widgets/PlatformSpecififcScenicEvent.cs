namespace RirazOvuviru;

/// <summary>
/// Raises, when it wakes, the event of the platform the game runs on. The game is built for one kind of device, and
/// the desktop plays the part of it, so the device's event is the one raised here.
/// </summary>
public sealed class PlatformSpecififcScenicEvent : SceneComponent
{
    public bool Editor { get; init; }

    public bool WebGl { get; init; }

    public bool Android { get; init; }

    public BoolScenicEvent EditorActivationEvent { get; } = new();

    public BoolScenicEvent WebGlActivationEvent { get; } = new();

    public BoolScenicEvent AndroidActivationEvent { get; } = new();

    protected override void OnCreated() => AndroidActivationEvent.Invoke(Android);
}
