namespace RirazOvuviru;

/// <summary>For builds without a server: always connected, and it never checks.</summary>
public sealed class FakeConnectionChecker : IConnectionChecker
{
    public float CheckInterval { get; set; }

    public bool IsConnected => true;

    public float SecondsSinceDisconnection => 0;

    public void StartIntervalCheck(float interval) => CheckInterval = interval;

    public void CheckConnection(Action<bool>? callback)
    {
    }
}
