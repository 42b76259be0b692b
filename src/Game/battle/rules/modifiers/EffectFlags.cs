/*
 * Combines kinds of effect as bits; Is wants all bits of the flag, so None always matches.
 */
namespace RirazOvuviru;

[Flags]
public enum EffectFlags
{
    None = 0,
    Buff = 1,
    Debuff = 2,
    Dot = 4,
    Hot = 8,
}

public static class EffectFlagsHelper
{
    public static bool Is(this EffectFlags flags, EffectFlags flag) => (flags & flag) == flag;

    public static bool IsBuff(this EffectFlags flags) => flags.Is(EffectFlags.Buff);
}
