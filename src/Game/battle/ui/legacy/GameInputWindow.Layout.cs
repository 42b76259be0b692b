namespace RirazOvuviru;

public sealed partial class GameInputWindow : ITemplate
{
    /// <summary>An invisible area over the whole field, under the other battle windows, that takes the field's pointer.</summary>
    public Element Layout()
    {
        var area = new Element("Field").Fill().Catching();
        area.PointerDown = OnPointerDown;
        area.PointerUp = OnPointerUp;
        area.DragBegan = OnBeginDrag;
        area.Dragged = OnDrag;
        area.DragEnded = OnEndDrag;
        return area;
    }
}
