/*
 * Adds the level times the blueprint's per-level amounts to an entity's maximum health and base
 * attack damage when its level triggers the system. The sums build on the values already there, so
 * a second run for the same entity adds the bonus again.
 */
namespace RirazOvuviru.ecs;

/// <summary>Each level adds its blueprint's bonus to maximum health and base attack damage.</summary>
public sealed class sr_modify_new_entity_base_parameters_by_level(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Level)
{
    private readonly BlueprintContext _blueprints = contexts.blueprint;

    protected override bool Filter(GameEntity entity) => entity.hasBlueprintData;

    protected override void Execute(GameEntity entity)
    {
        if (EnemyLevels.BlueprintOf(entity, _blueprints) is not { } blueprint)
            return;
        float level = entity.level.value;
        if (blueprint.hasHealthPerLevel && entity.hasHealthMax)
        {
            entity.ReplaceHealthMax(entity.healthMax.value + blueprint.healthPerLevel.value * level);
            // Reads the maximum just written: 100 with 10 per level at level 3 makes both 130.
            entity.ReplaceHealth(entity.healthMax.value);
        }
        if (blueprint.hasAttackDamagePerLevel && entity.hasAttackDamageBase)
            entity.ReplaceAttackDamageBase(entity.attackDamageBase.value + blueprint.attackDamagePerLevel.value * level);
    }
}
