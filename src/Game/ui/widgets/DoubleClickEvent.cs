namespace RirazOvuviru;

/// <summary>Raises its event when a second press follows the first within a short while, on that second release.</summary>
public sealed class DoubleClickEvent : SceneComponent
{
    private double _timeStamp = double.NegativeInfinity;
    private int _clickCount;

    public ScenicEvent ScenicEvent { get; } = new();

    /// <summary>In seconds of game time.</summary>
    public float MaxInterval { get; init; } = 0.3f;

    public void OnPointerDown()
    {
        var now = GameTime.Now;
        if (now - _timeStamp > MaxInterval)
        {
            _clickCount = 1;
            _timeStamp = now;
            return;
        }

        if (_clickCount++ == 0)
            _timeStamp = now;
    }

    public void OnPointerUp()
    {
        if (_clickCount < 2)
            return;
        RaiseEvent();
        _clickCount = 0;
    }

    public void RaiseEvent() => ScenicEvent.Invoke();

    protected override void OnCreated()
    {
        var element = (Element)Owner;
        element.CatchesInput = true;
        element.PointerDown += _ => OnPointerDown();
        element.PointerUp += _ => OnPointerUp();
    }
}
