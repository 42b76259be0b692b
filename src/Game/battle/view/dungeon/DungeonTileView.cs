namespace RirazOvuviru.Dungeon;

/// <summary>Marks a tile object of a dungeon's map, so that a tap can be told which tile it fell on.</summary>
public sealed class DungeonTileView : SceneComponent
{
    public int Id { get; set; }

    public List<DungeonTileView> Neighbours { get; } = [];

    public bool IsStartPoint { get; set; }

    public bool IsEndPoint { get; set; }

    public bool IsCreepPoint { get; set; }

    public bool IsBonusPoint { get; set; }
}
