namespace RirazOvuviru.Engine;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <param name="Position">On the canvas.</param>
/// <param name="Delta">The movement since the last event.</param>
/// <param name="IsDragging">Whether the pointer has strayed far enough from the press to make it a drag.</param>
public readonly record struct PointerEvent(
    Vector2 Position, PointerButton Button = PointerButton.Left, Vector2 Delta = default, bool IsDragging = false);
