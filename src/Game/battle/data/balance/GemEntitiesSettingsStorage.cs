/*
 * Builds one gem record for each combination of kind, rarity and grade when the class is first
 * used, and afterwards only looks them up by string key. Build picks the modifiers for a kind, its
 * local Entry binds each number to a configuration key with a computed default, and the small
 * factories below it decide which cards receive them. GemEntitySetting.ApplyTo later puts the
 * result on an entity.
 */
using System.Globalization;
using Mod = RirazOvuviru.ModifierType;

namespace RirazOvuviru.Entities;

/// <summary>The gem records by kind, rarity and grade, under keys such as "GemDamageRare2".</summary>
public static class GemEntitiesSettingsStorage
{
    /// <summary>
    /// Grades run from 0 to 4. They raise the default only for Damage and Range; for the other
    /// kinds they just give separate keys.
    /// </summary>
    public const int Grades = 5;

    /// <summary>
    /// Indexed by rarity, so it needs an entry for each value below Rarity._Count. It must stay
    /// above _dict: static fields initialise in textual order, and Build reads this one.
    /// </summary>
    private static readonly int[] AbilityLevelByRarity = [1, 3, 5, 7, 10];

    private static readonly Dictionary<string, GemEntitySetting> _dict = (
        from kind in Enum.GetValues<GemType>().Except([GemType.None, GemType.Universal])
        from rarity in Enumerable.Range(0, (int)Rarity._Count)
        from grade in Enumerable.Range(0, Grades)
        let key = $"Gem{kind}{(Rarity)rarity}{grade}"
        select (key, Build(new ConfigKeys(key), kind, rarity, grade))).ToDictionary();

    /// <summary>
    /// A null or unknown key gives null instead of an exception.
    /// </summary>
    public static GemEntitySetting? Get(string? gemKey) => _dict.GetValueOrDefault(gemKey ?? "");

    private static GemEntitySetting Build(ConfigKeys keys, GemType kind, int rarity, int grade)
    {
        // Rarity counts from 0, giving 5, 10, 15 and so on. Damage at rarity 1, grade 2 defaults
        // to 10 * 3 = 30, and Range to 2 * 3 = 6.
        float byRarity = 5 * (rarity + 1);
        return kind switch
        {
            GemType.Damage => ForAll(Entry(Mod.AttackDamagePercentBonus, ModifierGroup.GemSum, byRarity * (grade + 1))),
            GemType.Range => ForAll(Entry(Mod.RangePercentBonus, ModifierGroup.GemSum, (1.5f + 0.5f * rarity) * (grade + 1))),
            GemType.Penetration => ForAll(Entry(Mod.Penetration, ModifierGroup.None, byRarity)),
            GemType.Price => ByCard("-{0}%",
                Entry(Mod.UsePriceReduction, ModifierGroup.None, byRarity, "Tower/"),
                Entry(Mod.UseCooldownReduction, ModifierGroup.None, 5, "Magic/")),
            GemType.Time => ByCard("+{0}%",
                Entry(Mod.FireRatePercentBonus, ModifierGroup.GemSum, byRarity, "Tower/"),
                Entry(Mod.DurationPercentBonus, ModifierGroup.GemSum, byRarity, "Magic/")),
            _ => Ability(
                Entry(Mod.AbilityEffectiveness, ModifierGroup.GemSum, byRarity),
                Entry(Mod.AbilityLevel, ModifierGroup.None, AbilityLevelByRarity[rarity])),
        };

        // The card prefix separates the two halves of a gem, as in
        // "GemTimeRare2/Tower/FireRatePercentBonus" and "GemTimeRare2/Magic/DurationPercentBonus".
        ModifierSetting Entry(Mod type, ModifierGroup group, float value, string card = "") =>
            new() { Type = type, Group = group, Value = keys.Float(card + type, value) };
    }

    private static GemEntitySetting ForAll(ModifierSetting modifier) => new() { Modifiers = [modifier], Description = Showing(modifier) };

    private static GemEntitySetting ByCard(string label, ModifierSetting tower, ModifierSetting magic) =>
        new() { TowerModifiers = [tower], MagicModifiers = [magic], ShortDescriptionKey = label, Description = Showing(tower, magic) };

    private static GemEntitySetting Ability(ModifierSetting effectiveness, ModifierSetting level) => new()
    {
        Modifiers = [effectiveness, level],
        SpecialFilter = EntityFlags.SpecialAbilityGemCase,
        SpecialModifiers = [level],
        Description = Showing(effectiveness),
    };

    /// <summary>
    /// Each lambda reads the value when the text is made, not when the record is built.
    /// </summary>
    private static DescriptionConstructor<GemEntitySetting> Showing(params ModifierSetting[] shown) => new()
    {
        Params = Array.ConvertAll<ModifierSetting, Func<GemEntitySetting, string>>(
            shown, entry => _ => ((float)entry.Value).ToString(CultureInfo.InvariantCulture)),
    };
}
