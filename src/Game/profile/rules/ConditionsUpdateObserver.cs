/*
 * Polls the version counter of the player's condition manager and raises OnConditionsUpdated when
 * it differs from the one last seen. Enabling the component starts a polling routine, or makes a
 * single check, and disabling stops it. The seen version outlives a disable, so enabling again
 * without a change raises nothing.
 */
namespace RirazOvuviru;

/// <summary>Lets a scene react when the conditions were looked at again: on start only, every frame, or at a pace.</summary>
public sealed class ConditionsUpdateObserver : SceneComponent
{
    private Routine? _checkCoroutine;
    /// <summary>
    /// The manager counts from 0, so -1 makes the first check raise the event.
    /// </summary>
    private int _cachedVersion = -1;
    private PlayerConditionManager? _conditions;

    public bool CheckEveryFrame { get; set; }

    public bool CheckOnStartOnly { get; set; }

    /// <summary>Seconds between checks when not every frame.</summary>
    public float CheckFrequency { get; set; } = 1;

    public event Action? OnConditionsUpdated;

    public void CheckUpdate()
    {
        if (_conditions is null || _conditions.Version == _cachedVersion)
            return;
        // However far the version moved between two checks, say from 3 to 10, one event is raised.
        _cachedVersion = _conditions.Version;
        RaiseEvent();
    }

    public void RaiseEvent() => OnConditionsUpdated?.Invoke();

    protected override void OnCreated() => _conditions = Core.PlayerProfile?.ConditionsManager;

    protected override void OnEnabled()
    {
        if (CheckOnStartOnly)
            CheckUpdate();
        else if (_checkCoroutine is not { IsDone: false })
            _checkCoroutine = StartRoutine(Checking(CheckFrequency));
    }

    protected override void OnDisabled()
    {
        _checkCoroutine?.Stop();
        _checkCoroutine = null;
    }

    private IEnumerator Checking(float checkFrequency)
    {
        while (true)
        {
            CheckUpdate();
            // CheckEveryFrame is read on each turn, but the pace was fixed when the routine
            // started; a new CheckFrequency counts from the next enabling.
            yield return CheckEveryFrame ? null : Wait.Seconds(checkFrequency);
        }
    }
}
