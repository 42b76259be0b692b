namespace RirazOvuviru;

/// <summary>
/// The model of every kind that stands or walks on the field, by its entity key. A recipe is made on first use and
/// kept, so every model of a kind shares its meshes.
/// </summary>
public static class Models
{
    private static readonly Dictionary<EntityKey, Func<ModelRecipe>> Recipes =
        new[] { TowerModels.All, CreepModels.All, PropModels.All }.SelectMany(table => table).ToDictionary();

    private static readonly Dictionary<EntityKey, ModelRecipe> Made = [];

    public static IEnumerable<EntityKey> Keys => Recipes.Keys;

    public static bool Has(EntityKey key) => Recipes.ContainsKey(key);

    public static ModelRecipe? Recipe(EntityKey key)
    {
        lock (Made)
        {
            if (Made.TryGetValue(key, out var made))
                return made;
            return Recipes.TryGetValue(key, out var recipe) ? Made[key] = AtFieldSize(recipe()) : null;
        }
    }

    /// <summary>
    /// The rigs are drawn to one human's height; on the field towers fill their pads and walkers stand out from the
    /// road, so both are shown larger than drawn.
    /// </summary>
    private static ModelRecipe AtFieldSize(ModelRecipe recipe) => recipe.Kind switch
    {
        ModelKind.Tower => recipe with { Scale = recipe.Scale * 1.3f },
        ModelKind.Walker => recipe with { Scale = recipe.Scale * 1.4f },
        _ => recipe,
    };

    /// <summary>The kind's sockets as numbers, the same with and without a window.</summary>
    public static ModelSockets? Sockets(EntityKey key) => Recipe(key)?.Sockets;

    /// <summary>The player's keep at the end of the road, in the chapter's colours.</summary>
    public static SceneObject Keep(SceneryPalette palette) => RirazOvuviru.Keep.Build(palette);
}
