namespace RirazOvuviru;

/// <summary>One story scene, as saved.</summary>
public class StoryState
{
    public string Key = "";
    public StoryStatus Status;
}

/// <summary>Saved by number. None is 1, not 0: stored profiles say so.</summary>
[Flags]
public enum StoryStatus
{
    None = 1,
    Active = 2,
    Seen = 4,
}
