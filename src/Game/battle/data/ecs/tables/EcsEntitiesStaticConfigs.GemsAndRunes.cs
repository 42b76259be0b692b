/*
 * Registers the gems and the runes. InitGems walks GemRows once per rarity and hands each pair to
 * PopulateGem, which stores the gem's entity, one spell per grade, and a blueprint whose upgrade
 * steps name those spells. InitRunes stores for each rune a blueprint, an attacking entity aimed
 * at towers, and the spell which that attack casts. Records refer to each other by string key, so
 * a spell's key must read the same where it is named and where it is added.
 */
using System.Globalization;
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru.ecs;

// A gem acts through the spell of its grade, a rune through the effect that its attack casts on the tower on it.
public partial class EcsEntitiesStaticConfigs
{
    /// <summary>
    /// Stats and parameter keys pair up by position: in the Price row, StatKey.Price reads
    /// "Tower/UsePriceReduction" and StatKey.UseCooldownDuration reads
    /// "Magic/UseCooldownReduction".
    /// </summary>
    private static readonly GemRow[] GemRows =
    [
        new(GemType.Damage, GemDamageCommon, [StatKey.AttackDamage], ["AttackDamagePercentBonus"]),
        new(GemType.Range, GemRangeCommon, [StatKey.Range], ["RangePercentBonus"]),
        new(GemType.Penetration, GemPenetrationCommon, [StatKey.Penetration], ["Penetration"]),
        new(GemType.Price, GemPriceCommon, [StatKey.Price, StatKey.UseCooldownDuration], ["Tower/UsePriceReduction", "Magic/UseCooldownReduction"]),
        new(GemType.Time, GemTimeCommon, [StatKey.AttackRate, StatKey.Duration], ["Tower/FireRatePercentBonus", "Magic/DurationPercentBonus"]),
        new(GemType.Ability, GemAbilityCommon, [StatKey.AbilityEffectiveness], ["AbilityEffectiveness"]),
    ];

    private static readonly (EntityKey Rune, StatKey Stat, string Key)[] RuneRows =
    [
        (RuneDamage, StatKey.AttackDamage, "RuneDamage/Effect/AttackDamagePercentBonus"),
        (RuneRange, StatKey.Range, "RuneRange/Effect/RangePercentBonus"),
        (RuneSpeed, StatKey.AttackRate, "RuneSpeed/Effect/FireRatePercentBonus"),
    ];

    public void InitGems()
    {
        // The rarities of one type follow its common gem's key.
        foreach (var row in GemRows)
        {
            // The enum arithmetic needs each type's keys to stand in EntityKey without gaps and in
            // the order of Rarity; a key inserted between them would shift the later rarities onto
            // wrong gems. _Count marks the end and is no rarity.
            foreach (var rarity in Enum.GetValues<Rarity>().Where(rarity => rarity < Rarity._Count))
                PopulateGem(row.Common + (int)rarity, row.Type, rarity, [.. row.Stats], [.. row.ParamKeys]);
        }
    }

    /// <summary>A gem kind with one upgrade step, and one spell, per grade of its rarity; grades count from 0.</summary>
    public void PopulateGem(EntityKey gemKey, GemType gemType, Rarity rarity, StatKey[] modStats, string[] paramKeys)
    {
        var name = gemKey.ToString();
        var gem = Entity(gemKey);
        (gem.IsGem, gem.Rarity, gem.GemType, gem.HasBlueprint) = (true, rarity, gemType, true);
        Add(gem);

        // A negative count would make the array allocation throw; zero leaves a gem without
        // upgrade steps.
        var grades = Math.Max(0, EcsConfigSources.GemGrades(rarity));
        var blueprint = Blueprint(gemKey);
        blueprint.UpgradeSettings = new UpgradeSetting[grades];
        // Price parameters are configured as positive reductions, so the sign flips them: 5 is
        // stored as -0.05.
        var sign = gemType == GemType.Price ? -1f : 1f;
        for (var grade = 0; grade < grades; grade++)
        {
            var spellKey = $"{name}_spell_{grade.ToString(CultureInfo.InvariantCulture)}";
            blueprint.UpgradeSettings[grade] = new UpgradeSetting { Spell = spellKey };
            // Sized by the stats; a stat without a matching parameter key keeps a default entry.
            var effects = new EffectParam[modStats.Length];
            for (var j = 0; j < effects.Length && j < paramKeys.Length; j++)
            {
                var key = $"{name}{grade.ToString(CultureInfo.InvariantCulture)}/{paramKeys[j]}";
                // Without a configured value the bonus is 5 percent per grade step: grade 0 gives
                // 0.05, grade 2 gives 0.15.
                effects[j] = new(modStats[j], sign * Float(key, 5 * (grade + 1)) / 100f, CalcMode.Sum, ModifierGroup.GemSum);
            }

            Add(new SpellConfig { Key = spellKey, IsSpell = true, IsDependent = true, Effects = effects });
        }

        Add(blueprint);
    }

    public void InitRunes()
    {
        foreach (var (rune, stat, key) in RuneRows)
        {
            var blueprint = Blueprint(rune);
            blueprint.LargeIcon = $"Art/{rune}_Art1.png";
            Add(blueprint);

            var entity = Entity(rune);
            entity.Flags = EntityFlags.Rune;
            entity.AnyTargetFlags = EntityFlags.Tower;
            entity.IsAttacker = true;
            entity.IsRequireTargetForAttack = true;
            entity.HasBlueprint = true;
            entity.HasView = true;
            Casts(entity, rune + "_effect");
            Add(entity);

            // The key must equal the one passed to Casts above. An unset parameter gives 30 / 100
            // = 0.3.
            Add(With(Plain(rune + "_effect", new EffectParam(stat, Float(key, 30) / 100f, CalcMode.Sum, ModifierGroup.PercentageSum)),
                spell => spell.UseAbilityEffectiveness = true));
        }
    }

    /// <summary>A gem type's stats and their parameter keys, in parallel; its rarities' keys follow the common one's.</summary>
    private sealed record GemRow(GemType Type, EntityKey Common, StatKey[] Stats, string[] ParamKeys);
}
