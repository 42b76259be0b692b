namespace RirazOvuviru.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>A control that reacts to the pointer. It has no look of its own beyond its sprite: a theme follows <see cref="State"/>.</summary>
public class Selectable : Image
{
    private bool _isHeld;

    public Selectable()
    {
        CatchesInput = true;
        PointerDown = pointer => Hold(pointer, true);
        PointerUp = pointer => Hold(pointer, false);
    }

    public event Action? Pressed;

    public event Action? Released;

    /// <summary>Raised with true when the control is pressed, and with false when the next press lands elsewhere.</summary>
    public event Action<bool>? SelectionChanged;

    public event Action<SelectionState>? StateChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    public SelectionState State { get; private set; }

    internal void RefreshState()
    {
        var state = !Interactable ? SelectionState.Disabled
            : _isHeld ? SelectionState.Pressed
            : IsHovered ? SelectionState.Highlighted
            : Input.Selected == this ? SelectionState.Selected
            : SelectionState.Normal;
        if (state == State)
            return;
        State = state;
        StateChanged?.Invoke(state);
    }

    internal void RaiseSelection(bool selected) => SelectionChanged?.Invoke(selected);

    private protected bool Accepts(PointerEvent pointer) => Interactable && pointer.Button == PointerButton.Left;

    private void Hold(PointerEvent pointer, bool held)
    {
        if (held ? !Accepts(pointer) : !_isHeld)
            return;
        _isHeld = held;
        RefreshState();
        (held ? Pressed : Released)?.Invoke();
    }
}
