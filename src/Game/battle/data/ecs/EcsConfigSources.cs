using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// What the battle's build takes from the player's meta tables, which load after it is compiled: the start-up sequence
/// points these at the talent table and the gem upgrade tables.
/// </summary>
public static class EcsConfigSources
{
    /// <summary>The parameter of each rank of a talent, or null for a talent the table does not know.</summary>
    /// <remarks>Reads the loaded talent table by default, so that a battle built after start-up knows every bought rank.</remarks>
    public static Func<string, float[]?> TalentRanks { get; set; } = RanksOfTheTalentTable;

    public static float[]? RanksOfTheTalentTable(string key) =>
        TalentsSettings.GetTalentSetting(key) is { } talent ? [.. talent.Ranks.Select(rank => rank.Param)] : null;

    /// <summary>The number of grades of a gem rarity; until the tables are loaded, the grades of the gem records.</summary>
    public static Func<Rarity, int> GemGrades { get; set; } = _ => GemEntitiesSettingsStorage.Grades;
}
