namespace RirazOvuviru;

/// <summary>The dungeon run, as saved.</summary>
public class DungeonState
{
    public string Key = "";
    public int Seed;
    public int Health;
    public int CurTilePosition;
    public int NextTilePosition;
    public bool BattleSessionSuccess;
    public List<PointState>? Points;
}

/// <summary>One point of the dungeon's tile path.</summary>
public class PointState
{
    public int TileId;
    public PointStatus Status;
}

/// <summary>Saved by number.</summary>
public enum PointStatus
{
    None = 0,
    Passing = 1,
    Passed = 2,
}
