namespace RirazOvuviru;

/// <summary>The kind of a level. The names are read from tables and the numbers are saved.</summary>
public enum MapLevelType
{
    None = 0,
    StoryNormal = 1,
    StoryHard = 2,
    StoryEpic = 3,
    GrindNormal = 4,
    GrindMedium = 5,
    GrindHard = 6,
    GrindEvent = 7,
    StoryEndless = 8,
    GrindBuff = 9,
    GrindEnemyBase = 10,
    GrindBuff2 = 11,
    EndlessTower = 12,
    FastTactics = 13,
    GrindEternalBoss = 14,
}
