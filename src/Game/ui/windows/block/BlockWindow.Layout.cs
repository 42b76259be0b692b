/*
 * Builds the cover and the animator that tints it between clear and dark, which FadingIn and
 * FadingOut drive by trigger and then wait on.
 */
namespace RirazOvuviru;

public sealed partial class BlockWindow : ITemplate
{
    private static readonly Color FadedColor = Color.Hex(0x060B1A, 0.82f);

    /// <summary>
    /// The same colour at zero alpha, so a fade changes opacity alone: halfway, at t = 0.5, alpha
    /// is 0.41.
    /// </summary>
    private readonly Color _transparentColor = FadedColor.WithAlpha(0);
    private Image _blockImage = null!;
    private Animator _animator = null!;

    public Element Layout()
    {
        _blockImage = new Image(Box.Plain) { Name = "Cover" }.Fill().Catching();
        _blockImage.PointerClick = _ => RaiseClick();
        // Each fade ends by setting the state it reached: without that a waiting fade, and every reward after it, would hang.
        _animator = new Animator(
            new Clip("Idle", 0.01f),
            new Clip("FadeIn", FadeSeconds, t => _blockImage.Tint = Color.Lerp(_transparentColor, FadedColor, t))
                .At(1, () => BlockFadeState = State.Faded),
            new Clip("FadeOut", FadeSeconds, t => _blockImage.Tint = Color.Lerp(FadedColor, _transparentColor, t))
                .At(1, () => BlockFadeState = State.Transparent))
        { RealTime = true };
        // The trigger names must match the strings that FadingIn and FadingOut pass to SetTrigger,
        // or their waits would not end.
        _animator.OnTrigger("FadeIn", "FadeIn").OnTrigger("FadeOut", "FadeOut");
        _blockImage.AddComponent(_animator);
        return _blockImage;
    }
}
