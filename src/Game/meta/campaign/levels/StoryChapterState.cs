/*
 * Holds a chapter's saved progress. Step indexes the reward now being earned, and Status combines
 * flags, so test it with HasFlag, not equality.
 */
namespace RirazOvuviru;

/// <summary>One campaign chapter, as saved.</summary>
public class StoryChapterState
{
    public string Key = "";
    public int Stars;
    public int Step;
    public StoryChapterStatus Status;
}

/// <summary>Saved by number.</summary>
[Flags]
public enum StoryChapterStatus
{
    Inaccessible = 0,
    Accessible = 1,
    New = 2,
    Won = 4,
    NewAccessible = New | Accessible,
    AccessibleWon = Accessible | Won,
    NewWon = New | Accessible | Won,
}
