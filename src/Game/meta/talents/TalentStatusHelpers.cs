namespace RirazOvuviru;

/// <summary>The badge flags move as a pair: a talent is unmarked, marked for the badge, or marked as looked at, never both.</summary>
public static class TalentStatusHelpers
{
    public static bool Is(TalentStatus flags, TalentStatus target) => (flags & target) == target;

    public static bool Any(TalentStatus flags, TalentStatus target) => (flags & target) != 0;

    public static TalentStatus Add(TalentStatus flags, TalentStatus target) => flags | target;

    public static TalentStatus Remove(TalentStatus flags, TalentStatus target) => flags & ~target;

    public static TalentStatus SetVisualNotification(TalentStatus flags) =>
        Add(Remove(flags, TalentStatus.VisualNotification | TalentStatus.Seen), TalentStatus.VisualNotification);

    public static TalentStatus SetSeen(TalentStatus flags) => Add(Remove(flags, TalentStatus.VisualNotification | TalentStatus.Seen), TalentStatus.Seen);
}
