/*
 * Maps a stat's index to the index of the component that shows it. Build fills a fresh table and
 * publishes it through Targets; before the first Build each slot holds -1, so a reader has to
 * check for -1 before using a slot as a component index.
 */
namespace RirazOvuviru.ecs;

/// <summary>For each stat index, the Game component that shows the stat, or -1.</summary>
public static class EffectData
{
    /// <summary>
    /// Stat indices 0 to 63 fit; a higher one makes Show throw.
    /// </summary>
    public const int Slots = 64;

    public static int[] Targets { get; private set; } = Empty();

    /// <summary>Made anew for every battle.</summary>
    public static void Build()
    {
        // The table is filled locally and assigned last, so Targets does not expose a half-filled
        // one.
        var targets = Empty();
        void Show(StatKey stat, int component) => targets[stat.GetIndex()] = component;
        Show(StatKey.Speed, GameComponentsLookup.MoveSpeed);
        Show(StatKey.AttackDamage, GameComponentsLookup.AttackDamage);
        Show(StatKey.Penetration, GameComponentsLookup.Penetration);
        Show(StatKey.Health, GameComponentsLookup.Health);
        Show(StatKey.Price, GameComponentsLookup.Price);
        Show(StatKey.InAir, GameComponentsLookup.InAir);
        Show(StatKey.Bleeding, GameComponentsLookup.Bleeding);
        Show(StatKey.Slowed, GameComponentsLookup.Slowed);
        Show(StatKey.Stunned, GameComponentsLookup.Stunned);
        Show(StatKey.Rage, GameComponentsLookup.Rage);
        Show(StatKey.Heal, GameComponentsLookup.Heal);
        Show(StatKey.Wounded, GameComponentsLookup.Wounded);
        Show(StatKey.Invisibility, GameComponentsLookup.Invisible);
        // The three resistances share one component, so the table cannot be read backwards to a
        // single stat.
        Show(StatKey.PhysicalResistance, GameComponentsLookup.DamageResistance);
        Show(StatKey.MagicResistance, GameComponentsLookup.DamageResistance);
        Show(StatKey.UniversalResistance, GameComponentsLookup.DamageResistance);
        Show(StatKey.BuffBlock, GameComponentsLookup.BuffBlock);
        Show(StatKey.DebuffBlock, GameComponentsLookup.DebuffBlock);
        Show(StatKey.ReceivedDamage, GameComponentsLookup.ReceivedDamageCoefficient);
        Show(StatKey.AttackRate, GameComponentsLookup.AttackCooldown);
        Show(StatKey.UseCooldownDuration, GameComponentsLookup.UseCooldownDuration);
        Show(StatKey.Duration, GameComponentsLookup.LifeTime);
        Show(StatKey.AbilityEffectiveness, GameComponentsLookup.AbilityEffectiveness);
        Show(StatKey.GradeMax, GameComponentsLookup.GradeMax);
        Show(StatKey.UseCount, GameComponentsLookup.UseLimit);
        Show(StatKey.SaleBlock, GameComponentsLookup.SaleBlock);
        Show(StatKey.Defence, GameComponentsLookup.Defended);
        Show(StatKey.Silenced, GameComponentsLookup.Silenced);
        Targets = targets;
    }

    private static int[] Empty()
    {
        var targets = new int[Slots];
        // A new array holds zeros, which would read as component 0 instead of as no component.
        Array.Fill(targets, -1);
        return targets;
    }
}
