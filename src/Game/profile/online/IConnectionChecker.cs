namespace RirazOvuviru;

/// <summary>Whether the game server can be reached. The main menu and the battles pause while it cannot.</summary>
public interface IConnectionChecker
{
    /// <summary>Seconds between periodic checks while connected.</summary>
    float CheckInterval { get; set; }

    bool IsConnected { get; }

    /// <summary>What <see cref="IsConnected"/> is worked out from.</summary>
    float SecondsSinceDisconnection { get; }

    /// <summary>Starts the periodic check unless it runs; a later call only changes the interval.</summary>
    void StartIntervalCheck(float interval);

    void CheckConnection(Action<bool>? callback);
}
