using System.Globalization;

namespace RirazOvuviru.ecs;

// The families of generated records: upkeep, upgrade steps, grade spells and evolution spells. Step numbers count from
// 1 and are written in plain decimal in keys and names.
public partial class EcsEntitiesStaticConfigs
{
    private const int UpkeepSteps = 10;

    /// <summary>Coins added to a card's price by its use count; entry 0 is always 0.</summary>
    public float[] CreateDefaultUpkeepPrices(string key)
    {
        var prices = new float[UpkeepSteps];
        for (var use = 1; use < UpkeepSteps; use++)
            prices[use] = Float($"{key}/Upkeep/{Number(use)}", 10 * use);
        return prices;
    }

    /// <summary>Entry 0 is the entity as placed, free and without a spell; entry n is the step to grade n.</summary>
    public UpgradeSetting[] CreateUpgradeSettings(string key, int[] defaultPrices)
    {
        var steps = new UpgradeSetting[defaultPrices.Length];
        steps[0] = new UpgradeSetting();
        for (var grade = 1; grade < steps.Length; grade++)
        {
            steps[grade] = new UpgradeSetting
            {
                Price = Int($"{key}/Upgrade{Number(grade)}/Price", defaultPrices[grade]),
                Spell = GradeSpellKey(key, grade),
            };
        }

        return steps;
    }

    public SpellConfig[] CreateAttackGradeSpellsSettings(string key, int[] values) =>
        [.. values.Select((value, i) => GradeSpell(key, i + 1, GradeBonus(key, i + 1, StatKey.AttackDamage, "AttackDamagePercentBonus", value)))];

    public SpellConfig[] CreateAttackAndRangeGradeSpellsSettings(string key, int[] attackValues, int[] rangeValues) =>
    [
        .. attackValues.Select((value, i) => GradeSpell(key, i + 1,
            GradeBonus(key, i + 1, StatKey.AttackDamage, "AttackDamagePercentBonus", value),
            GradeBonus(key, i + 1, StatKey.Range, "RangePercentBonus", rangeValues[i]))),
    ];

    public string[][] CreateTowerEvolutionSettings(int maxEvolution) =>
        EvolutionTable(maxEvolution, "tower_evolution_{0}_attack_spell", "tower_evolution_{0}_max_grade_spell");

    public string[][] CreateSuperTowerEvolutionSettings(int maxEvolution) => EvolutionTable(maxEvolution,
        "super_tower_evolution_{0}_attack_spell", "super_tower_evolution_{0}_max_grade_spell", "super_tower_evolution_{0}_use_count_spell");

    public string[][] CreateMagicEvolutionSettings(int maxEvolution) =>
        EvolutionTable(maxEvolution, "magic_evolution_{0}_attack_spell", "magic_evolution_{0}_use_count_spell");

    /// <summary>Spells whose values are configured in percent; they are registered as they are made.</summary>
    public SpellConfig[] CreatePercentageEvolutionSpellsSettings(
        string nameFormat, string paramKeyFormat, StatKey statKey, CalcMode calcMode, ModifierGroup group, int[] values) =>
        EvolutionSpells(nameFormat, values, (level, value) =>
            new EffectParam(statKey, Float(Format(paramKeyFormat, level), value) / 100f, calcMode, group));

    /// <summary>Spells whose values are whole numbers, taken as they are; they are registered as they are made.</summary>
    public SpellConfig[] CreateIntEvolutionSpellsSettings(
        string nameFormat, string paramKeyFormat, StatKey statKey, CalcMode calcMode, ModifierGroup group, int[] values) =>
        EvolutionSpells(nameFormat, values, (level, value) =>
            new EffectParam(statKey, Int(Format(paramKeyFormat, level), value), calcMode, group));

    private static string GradeSpellKey(string key, int grade) => $"{key}_grade_{Number(grade)}_spell";

    private static SpellConfig GradeSpell(string key, int grade, params EffectParam[] effects) =>
        new() { Key = GradeSpellKey(key, grade), IsSpell = true, Effects = effects };

    private static EffectParam GradeBonus(string key, int grade, StatKey stat, string parameter, int defaultPercent) =>
        new(stat, Float($"{key}/Upgrade{Number(grade)}/{parameter}", defaultPercent) / 100f, CalcMode.Sum, ModifierGroup.UpgradeSum);

    private static string[][] EvolutionTable(int maxEvolution, params string[] nameFormats) =>
        [.. Enumerable.Range(1, maxEvolution).Select(level => nameFormats.Select(format => Format(format, level)).ToArray())];

    private SpellConfig[] EvolutionSpells(string nameFormat, int[] values, Func<int, int, EffectParam> effect)
    {
        var spells = new SpellConfig[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            spells[i] = new SpellConfig { Key = Format(nameFormat, i + 1), IsSpell = true, Effects = [effect(i + 1, values[i])] };
            Add(spells[i]);
        }

        return spells;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Format(string format, int level) => format.Replace("{0}", Number(level), StringComparison.Ordinal);
}
