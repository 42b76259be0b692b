namespace RirazOvuviru;

/// <summary>
/// A cover over everything that swallows every tap while the game runs a sequence the player must not disturb.
/// It starts invisible and can darken and clear again; each fade's clip sets the state it ends in, which is what the
/// waiting fades and whoever opened the block look for.
/// </summary>
public sealed partial class BlockWindow : UIWindow<BlockWindowContext>
{
    public enum State
    {
        None = 0,
        FadingIn = 1,
        Faded = 2,
        FadingOut = 3,
        Transparent = 4,
    }

    public const float FadeSeconds = 0.35f;

    public State BlockFadeState = State.None;

    public void FadeIn(Action? callback = null)
    {
        if (BlockFadeState == State.FadingIn)
            return;
        StartRoutine(FadingIn(callback));
    }

    public void FadeOut(bool autoClose)
    {
        if (BlockFadeState == State.FadingOut)
            return;
        StartRoutine(FadingOut(autoClose));
    }

    public void FadeBlink() => StartRoutine(Blinking());

    /// <summary>Bound to the cover.</summary>
    public void RaiseClick() => Context?.OnBlockClick?.Invoke();

    protected override void OnShow()
    {
        var context = Context!;
        if (context.FadeBlink)
            FadeBlink();
        else
            BlockFadeState = State.Transparent;
        if (context.NoAnimator)
            _animator.Enabled = false;
        _blockImage.Tint = _transparentColor;
    }

    private IEnumerator FadingIn(Action? callback)
    {
        BlockFadeState = State.FadingIn;
        _animator.SetTrigger("FadeIn");
        yield return Wait.Until(() => BlockFadeState == State.Faded);
        callback?.Invoke();
    }

    private IEnumerator FadingOut(bool autoClose)
    {
        BlockFadeState = State.FadingOut;
        _animator.SetTrigger("FadeOut");
        yield return Wait.Until(() => BlockFadeState == State.Transparent);
        if (autoClose)
            Close();
    }

    private IEnumerator Blinking()
    {
        yield return FadingIn(null);
        yield return FadingOut(true);
    }
}
