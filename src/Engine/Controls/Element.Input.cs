namespace RirazOvuviru.Engine;

// An event goes to the element that was hit or, if that has no handler for it, to the nearest parent that has one.
public partial class Element
{
    public Action<PointerEvent>? PointerDown { get; set; }

    /// <summary>Goes to the element that was pressed, wherever the pointer is by then, and comes before <see cref="DragEnded"/>.</summary>
    public Action<PointerEvent>? PointerUp { get; set; }

    /// <summary>Pressed and released on this element, unless another element took the movement as its drag.</summary>
    public Action<PointerEvent>? PointerClick { get; set; }

    public Action<PointerEvent>? DragBegan { get; set; }

    public Action<PointerEvent>? Dragged { get; set; }

    public Action<PointerEvent>? DragEnded { get; set; }

    /// <summary>The event's delta is in notches of the wheel, positive when it turns away from the player.</summary>
    public Action<PointerEvent>? Scrolled { get; set; }

    /// <summary>Whether the pointer hits this element. Otherwise it passes through, though children may still catch it.</summary>
    public bool CatchesInput { get; set; }

    /// <summary>Lets the pointer through the element and all within it.</summary>
    public bool IgnoresInput { get; set; }

    public bool IsHovered => Input.Hovered?.IsWithin(this) == true;

    /// <summary>Lays out the tree that holds this element now, for code that needs sizes before the frame ends.</summary>
    public void RebuildLayout()
    {
        if (Parent is Element parent)
            parent.RebuildLayout();
        else
            Canvas.LayOut(this);
    }

    internal bool HandlesPress => PointerDown is not null || PointerUp is not null || PointerClick is not null;

    internal bool HandlesDrag => DragBegan is not null || Dragged is not null || DragEnded is not null;

    internal Element? Nearest(Func<Element, bool> handles) => handles(this) ? this : (Parent as Element)?.Nearest(handles);
}
