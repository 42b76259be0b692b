using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// Every spell, entity record and blueprint of one tower-defence battle, built anew at its set-up. The dictionaries'
/// insertion order is the order in which blueprints are created.
/// </summary>
public partial class EcsEntitiesStaticConfigs
{
    public Dictionary<string, SpellConfig> SpellConfigs { get; set; } = [];

    /// <summary>One slot per talent kind, left empty: talent spells are in <see cref="SpellConfigs"/>.</summary>
    public SpellConfig[] TalentConfigs { get; set; } = new SpellConfig[21];
    public Dictionary<EntityKey, GameEntityConfig> GameEntityConfigs { get; set; } = [];
    public Dictionary<EntityKey, BlueprintConfig> BlueprintConfigs { get; set; } = [];
}
