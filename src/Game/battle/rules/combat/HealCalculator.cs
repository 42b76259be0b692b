/*
 * Sizes a heal for one target, resolving a share of its value, and cancels it under heal immunity.
 */
namespace RirazOvuviru.Entities;

public static class HealCalculator
{
    public static HealResult CalcHealResult(Heal heal, Entity target)
    {
        var value = heal.FromTarget == ModifierType.None ? heal.Value : heal.Value * target.Modifiers[heal.FromTarget];
        // A heal of zero is not reported as blocked by immunity.
        var immune = value != 0 && target.Modifiers.HealImmune;
        return new HealResult(immune, immune ? 0 : value);
    }

    public readonly record struct HealResult(bool Immune, float Value);
}
