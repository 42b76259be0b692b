/*
 * Turns one button's down, moves and up into events for elements. Input creates a Press when the
 * button goes down, passes it each later move and drops it just before calling Release. The
 * constructor picks two targets from the hit element, the nearest that handles presses and the
 * nearest that handles drags, and these may differ.
 */
namespace RirazOvuviru.Engine;

/// <summary>One button's story from going down to coming up. It stays with the elements that it began on.</summary>
internal sealed class Press
{
    private const float DragThreshold = 8;

    private readonly PointerButton _button;
    private readonly Vector2 _start;
    private readonly Element? _dragged;
    private Element? _pressed;
    private bool _isDragging;

    public Press(PointerButton button, Vector2 position, Element? hit)
    {
        (_button, _start) = (button, position);
        _pressed = hit?.Nearest(static element => element.HandlesPress);
        _dragged = hit?.Nearest(static element => element.HandlesDrag);
        Send(_pressed, _pressed?.PointerDown, position);
    }

    public void Move(Vector2 position, Vector2 delta)
    {
        // From (100, 100), a move to (105, 105) is about 7.1 away and sends nothing; (106, 106),
        // about 8.5 away, begins the drag. After that the distance no longer matters.
        if (_dragged is null || (!_isDragging && Vector2.Distance(position, _start) < DragThreshold))
            return;
        if (!_isDragging)
            BeginDrag(position, delta);
        Send(_dragged, _dragged.Dragged, position, delta);
    }

    public void Release(Vector2 position)
    {
        // Tested before PointerUp goes out, because that handler may change what lies under the
        // pointer.
        var isClick = _pressed is not null && Canvas.HitAt(position)?.Nearest(static element => element.HandlesPress) == _pressed;
        Send(_pressed, _pressed?.PointerUp, position);
        if (isClick && _pressed is { IsActiveInScene: true })
            Send(_pressed, _pressed.PointerClick, position);
        if (_isDragging)
            Send(_dragged, _dragged?.DragEnded, position);
    }

    private void BeginDrag(Vector2 position, Vector2 delta)
    {
        _isDragging = true;
        // Scrolling a list by one of its buttons lets go of the button.
        if (_pressed != _dragged)
        {
            Send(_pressed, _pressed?.PointerUp, position);
            // Release then sends neither a second PointerUp nor a click.
            _pressed = null;
        }

        Send(_dragged, _dragged?.DragBegan, position, delta);
    }

    private void Send(Element? target, Action<PointerEvent>? handler, Vector2 position, Vector2 delta = default)
    {
        if (target.Exists() && handler is not null)
            Guard.Run(new PointerEvent(position, _button, delta, _isDragging), handler);
    }
}
