using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>One generated level on offer, saved with all it needs to be rebuilt and replayed exactly.</summary>
public class GrindLevelState
{
    public int Id;
    public MapLevelType Type;
    public string SettingKey = "";
    public string ChapterKey = "";
    public string ChapterPoint = "";
    public bool New;
    public bool Completed;
    public int Difficulty;
    public string ShardsKey = "";
    public int ShardsAmount;
    public StartEntity[] Start = [];
    public Wave[] Waves = [];
    public int RechargeTimerId = -1;
    public int HardModeResetTimerId = -1;

    /// <summary>An entity placed on the map when the battle starts.</summary>
    public class StartEntity
    {
        public EntityKey EntityKey;
        public string NodeName = "";
        public ComponentCustomData[] ComponentsCustomData = [];
    }

    /// <summary>One generated wave.</summary>
    public class Wave
    {
        public string PatternKey = "";

        /// <summary>Seconds before the wave.</summary>
        public float Delay;

        public string PathName = "";
        public int Count = 1;
        public float LevelCoef = 1;

        /// <summary>Scales the spacing between the creeps.</summary>
        public float LengthCoef = 1;
    }
}
