/*
 * Feeds the base counters from Entity objects, taking both the string key and the tower or magic
 * flags from the entity's Modifiers.
 */
namespace RirazOvuviru.Entities;

/// <summary>The counters of a <see cref="Game"/>.</summary>
public class GameStatistics : BattleStatistics
{
    public void BuildTower(Entity entity) => CountBuild(KeyOf(entity));

    public void UpgradeTower(Entity entity) => CountUpgrade(KeyOf(entity));

    /// <summary>Only a sale at the full price takes the build back.</summary>
    public void SellTower(Entity entity)
    {
        // The upgrade level serves as the number of upgrades to take back: a tower at level 2
        // returns one build and two upgrades.
        if (entity.TowerComponent is { IsNew: true } tower)
            TakeBack(KeyOf(entity), tower.UpgradeLevel);
    }

    public void UseMagic(Entity entity) => CountMagic(KeyOf(entity));

    public void UseRune(Entity rune) => CountRune(rune.Id, KeyOf(rune));

    /// <summary>
    /// The death counts even without a source. Debuffs are read from the creep's current effect
    /// list, so call this while the effects are still on it.
    /// </summary>
    public void KillCreep(Entity creep, Entity? source)
    {
        CountDeath(KeyOf(creep));
        if (source != null)
            CountKill(KeyOf(source), IsTower(source), IsMagic(source));
        if (creep.Effects is null)
            return;

        foreach (var effect in creep.Effects.EffectsList)
        {
            // Counted per effect, not per caster: two debuffs from one tower add 2.
            if (effect is { Caster: { } caster } && effect.Setting.Flags.Is(EffectFlags.Debuff))
                CountKillUnderDebuff(KeyOf(caster), IsTower(caster), IsMagic(caster));
        }
    }

    private static string KeyOf(Entity entity) => entity.Modifiers.Key.ToString();

    private static bool IsTower(Entity entity) => entity.Modifiers.Flags.Is(EntityFlags.Tower);

    private static bool IsMagic(Entity entity) => entity.Modifiers.Flags.Is(EntityFlags.Magic);
}
