namespace RirazOvuviru;

/// <summary>The battle pass, as saved.</summary>
public class BattlePassState
{
    public BattlePassStatus Status;
}

/// <summary>Saved by number.</summary>
[Flags]
public enum BattlePassStatus
{
    None = 0,
    Active = 1,
    Recharging = 2,
    Passed = 4,
}
