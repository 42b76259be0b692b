namespace RirazOvuviru.Dungeon;

public sealed partial class NovaDungeonInputWindow : ITemplate
{
    private Element _eventTrigger = null!;

    /// <summary>An invisible area over the whole map, under the dungeon's other windows, that takes the map's pointer.</summary>
    public Element Layout()
    {
        _eventTrigger = new Element("DungeonField").Fill().Catching();
        _eventTrigger.DragBegan = OnBeginDrag;
        _eventTrigger.Dragged = MoveCamera;
        _eventTrigger.DragEnded = OnEndDrag;
        _eventTrigger.PointerDown = OnPointerDown;
        _eventTrigger.PointerUp = OnPointerUp;
        return _eventTrigger;
    }
}
