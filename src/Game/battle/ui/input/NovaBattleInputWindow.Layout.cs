namespace RirazOvuviru;

public sealed partial class NovaBattleInputWindow : ITemplate
{
    private Element _field = null!;

    /// <summary>An invisible area over the whole field, under every other battle window, that takes the field's pointer.</summary>
    public Element Layout()
    {
        var area = _field = new Element("Field").Fill().Catching();
        area.PointerDown = OnPointerDown;
        area.PointerUp = OnPointerUp;
        area.DragBegan = OnBeginDrag;
        area.Dragged = OnDrag;
        area.DragEnded = OnEndDrag;
        CameraSteering.ZoomOnWheel(area, () => CameraController);
        return area;
    }
}
