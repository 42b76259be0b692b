using RirazOvuviru.Collections;

namespace RirazOvuviru.Entities;

/// <summary>Damage over time from one effect.</summary>
public struct Dot
{
    public DotType Type;
    public DamageToTarget DamageToTarget;
    public Entity? Source;
}

/// <summary>Healing over time from one effect.</summary>
public struct Hot
{
    public HotType Type;
    public float Value;
    public Entity? Source;
}

/// <summary>Ticks an entity's effects. Its lists are shared, so a tick must not start inside another.</summary>
public static class DotHotCalculator
{
    private static readonly List<Dot> Dots = [];
    private static readonly List<Hot> Hots = [];

    public static void ClearBuffers()
    {
        Dots.Clear();
        Hots.Clear();
    }

    /// <param name="tickLength">In seconds; effects give their amounts per second.</param>
    public static void DoEffectsTick(FragmentedList<IEffect> effects, Entity target, float tickLength)
    {
        ClearBuffers();
        foreach (var effect in effects)
        {
            if (effect is null)
                continue;
            if (effect.Setting.Flags.Is(EffectFlags.Dot))
                AddDot(effect.GetDot(), tickLength);
            if (effect.Setting.Flags.Is(EffectFlags.Hot))
                AddHot(effect.GetHot(), tickLength);
        }

        if (Dots.Count > 0)
            target.Health?.DealDots(Dots);
        if (Hots.Count > 0)
            target.Health?.DoHots(Hots);
        ClearBuffers();
    }

    private static void AddDot(Dot dot, float tickLength)
    {
        dot.DamageToTarget.Value *= tickLength;
        Combine(Dots, dot, dot.Type.ToGroupType(), static entry => ((int)entry.Type, entry.DamageToTarget.Value));
    }

    private static void AddHot(Hot hot, float tickLength)
    {
        hot.Value *= tickLength;
        Combine(Hots, hot, hot.Type.ToGroupType(), static entry => ((int)entry.Type, entry.Value));
    }

    // Of a Max kind only the strongest is kept, and of equals the first.
    private static void Combine<T>(List<T> entries, T entry, GroupType group, Func<T, (int Kind, float Value)> read)
    {
        for (var i = 0; group == GroupType.Max && i < entries.Count; i++)
        {
            if (read(entries[i]).Kind != read(entry).Kind)
                continue;
            if (read(entry).Value > read(entries[i]).Value)
                entries[i] = entry;
            return;
        }

        entries.Add(entry);
    }
}
