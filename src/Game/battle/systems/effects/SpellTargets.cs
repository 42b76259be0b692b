namespace RirazOvuviru.ecs;

internal static class SpellTargets
{
    /// <summary>Appends the target, making the list when the spell has none yet; the component is not replaced.</summary>
    public static void AddTarget(EffectEntity spell, int targetId, bool once)
    {
        if (!spell.hasAddedTargets)
            spell.AddAddedTargets([]);
        var ids = spell.addedTargets.ids;
        if (!once || !ids.Contains(targetId))
            ids.Add(targetId);
    }
}
