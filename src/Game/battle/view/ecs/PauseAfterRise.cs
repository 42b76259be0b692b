namespace RirazOvuviru;

/// <summary>
/// Lets a view that came to life while the battle stands still finish rising out of the ground before it freezes: a
/// rise frozen at its start leaves the model flat, so the runes and towers that a level sets out before its first
/// tower would not be seen at all. Once risen, the view freezes if the battle still stands still.
/// </summary>
public sealed class PauseAfterRise : SceneComponent
{
    public required PauseController Controller { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>Whether the battle stands still now.</summary>
    public required Func<bool> StandsStill { get; init; }

    /// <summary>Whether the view is rising now, so that freezing it would leave it flat.</summary>
    public static bool IsRising(Animator? animator) => animator is { Current.Name: ModelClips.Rise, IsFinished: false };

    protected override void OnLateUpdate()
    {
        if (IsRising(Animator))
            return;
        if (StandsStill())
            Controller.SetPause(true);
        DestroyComponent();
    }
}
