namespace RirazOvuviru.ecs;

internal static class SpellTargets
{
    /// <summary>A spell that names no kinds takes anything; otherwise the candidate must be of every kind it names.</summary>
    public static bool IsRelevant(EffectEntity spell, GameEntity candidate) =>
        !spell.hasRequiredTargetFlag
        || (candidate.hasEntityFlag ? candidate.entityFlag.value : EntityFlags.None).Is(spell.requiredTargetFlag.value);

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
