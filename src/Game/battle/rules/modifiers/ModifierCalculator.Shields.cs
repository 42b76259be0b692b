namespace RirazOvuviru;

public static partial class ModifierCalculator
{
    // A set cannot change while it is enumerated, so the shields are copied out first.
    private static readonly List<KeyValuePair<long, Modifier>> Shields = [];

    /// <summary>Uses shields up, newest first. The shields of a Max group share one pool, as large as the largest of them.</summary>
    /// <returns>The damage absorbed.</returns>
    public static float DealShieldDamage(EntityModifiers set, ModifierType shieldType, float damage)
    {
        if (damage <= 0 || set[shieldType] <= 0)
            return 0;

        var total = set[shieldType];
        var pools = Accumulate(set, shieldType, Plus, stackalloc float[GroupsCount]);
        Shields.Clear();
        foreach (var shield in set.GetModifiersEnumerator(shieldType))
            Shields.Add(shield);

        var remaining = total;
        foreach (var (id, shield) in Shields)
        {
            var isPooled = shield.Group.IsMax();
            var absorbed = MathF.Min(isPooled ? pools[(int)shield.Group] : shield.Value, damage);
            if (absorbed <= 0)
                continue;
            if (isPooled)
                SetMaxValue(set, shield.Group, pools[(int)shield.Group] -= absorbed);
            else
                Lower(set, id, shield, shield.Value - absorbed);

            damage -= absorbed;
            remaining -= absorbed;
            if (remaining <= 0 || damage <= 0)
                break;
        }

        return total - remaining;
    }

    private static void SetMaxValue(EntityModifiers set, ModifierGroup group, float value)
    {
        foreach (var (id, shield) in Shields)
        {
            if (shield.Group == group && shield.Value > value)
                Lower(set, id, shield, value);
        }
    }

    private static void Lower(EntityModifiers set, long id, Modifier shield, float value)
    {
        if (value <= 0)
            set.Remove(id);
        else
            set.Set(id, shield with { Value = value });
    }
}
