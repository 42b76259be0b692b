/*
 * Turns pointer clicks into Clicked, but only those the inherited Accepts passes.
 */
namespace RirazOvuviru.Engine;

public class Button : Selectable
{
    public Button() => PointerClick = pointer =>
    {
        if (Accepts(pointer))
            Clicked?.Invoke();
    };

    public event Action? Clicked;
}
