using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>How the battle finds a kind's blueprint and reads the tables that it holds.</summary>
public static class BlueprintReading
{
    /// <summary>The first blueprint of the kind; null when the battle has none for it.</summary>
    public static BlueprintEntity? GetBlueprint(this BlueprintContext blueprints, EntityKey kind)
    {
        foreach (var blueprint in blueprints.GetGroup(BlueprintMatcher.EntityKey))
        {
            if (blueprint.entityKey.value == kind)
                return blueprint;
        }
        return null;
    }

    /// <summary>
    /// Gives an entity whose configuration asks for a blueprint its link and its carrying capacity. A kind without a
    /// blueprint is a fault of the configurations: it is logged, and the entity goes on without one, so null comes back
    /// and whatever the blueprint would have held (shield calculations among them) is left out.
    /// </summary>
    public static BlueprintEntity? LinkBlueprint(this GameEntity entity, BlueprintContext blueprints, EntityKey kind)
    {
        if (blueprints.GetBlueprint(kind) is not { } blueprint)
        {
            Log.Error($"{kind} asks for a blueprint, but the battle has none; it is made without one");
            return null;
        }

        entity.AddBlueprintData(blueprint.id.value);
        if (blueprint.hasCarriedResourcesMax)
            entity.AddCarriedResources(0, blueprint.carriedResourcesMax.amount);
        return blueprint;
    }

    /// <summary>
    /// The spells of an evolution level: levels 0 and 1 both take the first entry, and a level past the table takes the
    /// last, so that a card evolved beyond its table keeps its best spells. An empty table gives none.
    /// </summary>
    public static string[] EvolutionSpells(string[][]? table, int evolution) =>
        table is { Length: > 0 } ? table[Math.Clamp(evolution - 1, 0, table.Length - 1)] ?? [] : [];
}
