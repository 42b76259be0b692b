namespace RirazOvuviru.ecs;

/// <summary>The stat recalculation for one entity and a mask of the caller's choosing. Not re-entrant.</summary>
public static class ModifiersCalculator
{
    private static StatRules? _rules;
    private static EffectContext? _context;

    public static void RecalculateModifiers(GameEntity entity, StatKey mask, EffectContext effectContext)
    {
        if (mask == StatKey.None)
            return;
        if (_context != effectContext)
            (_rules, _context) = (new StatRules(effectContext), effectContext);
        _rules!.Recalculate(entity, mask, entity.appliedEffects.ids);
    }

    public static bool HasBool(IEnumerable<EffectParam> effects) => StatRules.HasBool(effects);

    public static bool HasNoBool(IEnumerable<EffectParam> effects) => StatRules.HasNoBool(effects);
}
