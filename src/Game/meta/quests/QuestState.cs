namespace RirazOvuviru;

/// <summary>One quest, as saved.</summary>
public class QuestState
{
    public string Key = "";
    public int Progress;
    public QuestStatus Status;
}

/// <summary>Saved by number; <see cref="New"/> is a flag beside the others.</summary>
public enum QuestStatus
{
    NotActive = 0,
    Active = 1,
    Completed = 2,
    RewardClaimed = 3,
    New = 0x10000,
    NewActive = New | Active,
    NewCompleted = New | Completed,
}
