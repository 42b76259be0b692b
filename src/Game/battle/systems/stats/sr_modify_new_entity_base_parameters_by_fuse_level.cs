namespace RirazOvuviru.ecs;

/// <summary>Scales health or attack damage by the fuse coefficient of the entity's kind.</summary>
public sealed class sr_modify_new_entity_base_parameters_by_fuse_level(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.FuseLevel)
{
    public const string CreepKey = "CreepMaxHpFuseCoef";
    public const string TotemKey = "TotemMaxHpFuseCoef";
    public const string TowerKey = "TowerAttackDamageFuseCoef";
    public const string MagicKey = "MagicAttackDamageFuseCoef";
    public const string EnemyBaseKey = "EnemyBaseMaxHpFuseCoef";

    private readonly BlueprintContext _blueprints = contexts.blueprint;

    protected override bool Filter(GameEntity entity) => entity.hasBlueprintData;

    protected override void Execute(GameEntity entity)
    {
        if (EnemyLevels.BlueprintOf(entity, _blueprints) is not { } blueprint)
            return;
        var level = entity.hasLevel ? entity.level.value : 0;
        var fuse = entity.fuseLevel.value;
        if (blueprint.hasHealthPerLevel && entity.hasHealth)
            entity.health.value += blueprint.healthPerLevel.value * level;
        // The enemy base is a creep too; it is looked at first, or its own row would never be read.
        if (entity.isEnemyBase)
            ScaleMaximum(entity, FuseCoefs.GetValue(EnemyBaseKey, fuse));
        else if (entity.isCreep)
            ScaleCreep(entity, FuseCoefs.GetValue(CreepKey, fuse));
        else if (entity.isTotem)
            ScaleMaximum(entity, FuseCoefs.GetValue(TotemKey, fuse));
        else if (entity.isTower || (entity.isCard && entity.isMagic))
            ScaleAttack(entity, FuseCoefs.GetValue(entity.isTower ? TowerKey : MagicKey, fuse));
    }

    /// <summary>A creep's effects build on its base maximum, so that is what grows, and it starts at full health.</summary>
    private static void ScaleCreep(GameEntity entity, float coef)
    {
        if (!entity.hasHealthBaseMax)
            return;
        entity.ReplaceHealthBaseMax(coef * entity.healthBaseMax.value);
        entity.ReplaceHealthMax(entity.healthBaseMax.value);
        entity.ReplaceHealth(entity.healthBaseMax.value);
    }

    private static void ScaleMaximum(GameEntity entity, float coef)
    {
        if (entity.hasHealthMax)
            entity.ReplaceHealthMax(coef * entity.healthMax.value);
    }

    private static void ScaleAttack(GameEntity entity, float coef)
    {
        if (entity.hasAttackDamageBase)
            entity.ReplaceAttackDamageBase(coef * entity.attackDamageBase.value);
    }
}
