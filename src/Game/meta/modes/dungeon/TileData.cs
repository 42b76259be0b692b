namespace RirazOvuviru.Dungeon;

/// <summary>One tile of a dungeon map.</summary>
public sealed class TileData
{
    /// <summary>The tile's identity in saves and taps; entity ids differ from run to run.</summary>
    public int Id;
    public Vector3 WorldPosition;

    /// <summary>The ids of the adjacent tiles, in the order the path finder tries them.</summary>
    public int[] Neighbours = [];
    public string DataKey = "";
    public bool IsStartPoint;
    public bool IsEndPoint;

    /// <summary>A battle is fought here before the tile counts as passed.</summary>
    public bool IsCreepPoint;
    public bool IsBonusPoint;
    public bool IsResourcePoint;
    public bool IsTalentPoint;
}
