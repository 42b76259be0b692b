/*
 * Tests and combines mine status flags; Add and Remove return a new value that the caller must
 * assign back.
 */
namespace RirazOvuviru;

public static class MineStatusHelpers
{
    /// <summary>Every flag of the target is set.</summary>
    public static bool Is(this MineStatus status, MineStatus target) => (status & target) == target;

    /// <summary>
    /// One shared flag is enough; a zero target gives false.
    /// </summary>
    public static bool Any(this MineStatus status, MineStatus target) => (status & target) != 0;

    public static MineStatus Add(this MineStatus status, MineStatus target) => status | target;

    public static MineStatus Remove(this MineStatus status, MineStatus target) => status & ~target;
}
