/*
 * Listens to its control's StateChanged from creation to destruction and turns each state into a
 * grey flag, an overlay and a scale. Enabling applies the current state again.
 */
namespace RirazOvuviru;

/// <summary>Makes a control answer the pointer: it swells under it, sinks when pressed and greys when it cannot be used.</summary>
public sealed class ButtonFeel : SceneComponent
{
    public const float HoverScale = 1.05f;
    public const float PressScale = 0.94f;

    private Selectable? _control;

    protected override void OnCreated()
    {
        // The owner must be a Selectable, or this cast throws.
        _control = (Selectable)Owner;
        _control.StateChanged += Follow;
    }

    protected override void OnEnabled() => Follow(_control!.State);

    protected override void OnDestroyed() => _control!.StateChanged -= Follow;

    private void Follow(SelectionState state)
    {
        var control = _control!;
        control.IsGrey = state == SelectionState.Disabled;
        control.Overlay = state switch
        {
            SelectionState.Highlighted => Color.White.WithAlpha(0.12f),
            SelectionState.Pressed => Color.Black.WithAlpha(0.12f),
            _ => Color.Clear,
        };
        var scale = state switch
        {
            SelectionState.Highlighted => HoverScale,
            SelectionState.Pressed => PressScale,
            _ => 1,
        };
        // Only a control active in the scene eases to its scale; a hidden one takes it at once, so
        // it is already right when shown.
        if (control.IsActiveInScene)
            Tween.Scale(control, new Vector3(scale, scale, 1), 0.08f).InRealTime();
        else
            control.LocalScale = new Vector3(scale, scale, 1);
    }
}
