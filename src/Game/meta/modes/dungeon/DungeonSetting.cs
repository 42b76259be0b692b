namespace RirazOvuviru.Dungeon;

/// <summary>One row of the dungeon table: a dungeon and the map it is walked on.</summary>
public sealed class DungeonSetting
{
    public string Key = "";

    /// <summary>The content path of the dungeon's map, under <see cref="DungeonMapDataObject.Folder"/>.</summary>
    public string MapObjectKey = "";
}
