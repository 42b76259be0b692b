namespace RirazOvuviru;

/// <summary>
/// What the checkers that probe share. One failed probe does not count: the game is disconnected only once the
/// failures have added up to about five seconds, which the five quick retries after a failure reach.
/// </summary>
public abstract class ProbingConnectionChecker : SceneComponent, IConnectionChecker
{
    private const int ReconnectionAttempts = 5;
    private const float ReconnectionInterval = 1.0f;

    private Routine? _periodic;
    private bool _lastConnected = true;
    private float _disconnectedAt;

    public float CheckInterval { get; set; }

    public bool IsConnected => ReconnectionAttempts * ReconnectionInterval - SecondsSinceDisconnection > 0.1f;

    // A running sum: every failed probe adds the whole time since the disconnection was first seen.
    public float SecondsSinceDisconnection { get; private set; }

    protected bool LastConnected => _lastConnected;

    public void StartIntervalCheck(float interval)
    {
        CheckInterval = interval;
        if (_periodic is { IsDone: false })
            return;
        _periodic = StartRoutine(Checking());
    }

    public void CheckConnection(Action<bool>? callback) => StartRoutine(Probe(callback));

    /// <summary>Checks once, calls back with what it found and records it.</summary>
    protected abstract IEnumerator Probe(Action<bool>? callback);

    protected void Record(bool connected)
    {
        var now = (float)GameTime.Now;
        if (_lastConnected && !connected)
            _disconnectedAt = now;
        if (!_lastConnected && connected)
            SecondsSinceDisconnection = 0;
        if (!connected)
            SecondsSinceDisconnection += now - _disconnectedAt;
        _lastConnected = connected;
    }

    private IEnumerator Checking()
    {
        while (true)
        {
            yield return Probe(Record);
            if (!_lastConnected)
            {
                for (var retry = 0; retry < ReconnectionAttempts; retry++)
                {
                    yield return Wait.Seconds(ReconnectionInterval);
                    yield return Probe(Record);
                }
            }

            yield return Wait.Seconds(CheckInterval);
        }
    }
}
