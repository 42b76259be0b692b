namespace RirazOvuviru.ecs;

/// <summary>How the battle reads the tables that a blueprint holds.</summary>
public static class BlueprintReading
{
    /// <summary>
    /// The spells of an evolution level: levels 0 and 1 both take the first entry, and a level past the table takes the
    /// last, so that a card evolved beyond its table keeps its best spells. An empty table gives none.
    /// </summary>
    public static string[] EvolutionSpells(string[][]? table, int evolution) =>
        table is { Length: > 0 } ? table[Math.Clamp(evolution - 1, 0, table.Length - 1)] ?? [] : [];
}
