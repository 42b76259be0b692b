namespace RirazOvuviru;

/// <summary>Raises a start, waits a while and raises an end: an effect made wholly of the reactions bound to it.</summary>
public sealed class UiEffectController(float duration) : SceneComponent
{
    public ScenicEvent EffectStartAction { get; } = new();

    public ScenicEvent EffectCompleteAction { get; } = new();

    public Routine PlayEffect(Action? callback = null) => StartRoutine(PlayEffectAsync(callback));

    public IEnumerator PlayEffectAsync(Action? callback)
    {
        EffectStartAction.Invoke();
        yield return Wait.Seconds(duration);
        EffectCompleteAction.Invoke();
        callback?.Invoke();
    }
}
