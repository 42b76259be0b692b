/*
 * Works out a creep's magical and physical shields when its entity key triggers the system.
 * Execute passes the creep's own base, or 0, to Shield together with the blueprint's source and
 * coefficient, and writes the result to both the base and the current shield, so a shield starts
 * full. Maximum health is read as it stands then, so a later change to it does not reach the
 * shields.
 */
namespace RirazOvuviru.ecs;

/// <summary>A new creep gets its shields, from its base or from its maximum health as its blueprint says.</summary>
public sealed class sr_set_additional_parameters_after_entity_creation(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.EntityKey)
{
    /// <summary>The shield source that stands for maximum health.</summary>
    public const int FromMaximumHealth = 97;

    protected override bool Filter(GameEntity entity) => entity.isCreep && entity.hasBlueprintData;

    protected override void Execute(GameEntity creep)
    {
        var blueprint = contexts.blueprint.GetEntityWithId(creep.blueprintData.id);
        var magical = blueprint is { hasMagicalShieldBaseCalculation: true } ? blueprint.magicalShieldBaseCalculation : null;
        var physical = blueprint is { hasPhysicalShieldBaseCalculation: true } ? blueprint.physicalShieldBaseCalculation : null;
        if (creep.hasMagicalShieldBase || magical is not null)
        {
            var value = Shield(creep, creep.hasMagicalShieldBase ? creep.magicalShieldBase.value : 0, magical?.sourceIndex, magical?.amountCoef);
            creep.ReplaceMagicalShieldBase(value);
            creep.ReplaceMagicalShield(value);
        }
        if (creep.hasPhysicalShieldBase || physical is not null)
        {
            var value = Shield(creep, creep.hasPhysicalShieldBase ? creep.physicalShieldBase.value : 0, physical?.sourceIndex, physical?.amountCoef);
            creep.ReplacePhysicalShieldBase(value);
            creep.ReplacePhysicalShield(value);
        }
    }

    private static float Shield(GameEntity creep, float value, int? source, float? coef)
    {
        if (coef is null)
            return value;
        // With a coefficient of 0.5, source 97 and 200 maximum health give 100; any other source
        // halves the creep's own base instead.
        if (source == FromMaximumHealth && creep.hasHealthMax)
            value = creep.healthMax.value;
        return value * coef.Value;
    }
}
