using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// A level's own rules (its scenario's level modifiers) reach every entity made in the battle whose flags they name:
/// each rule becomes one spell that the fitting entities join as they appear, and a reward factor scales the coins
/// that a creep pays. A rule with a wave window counts only for entities made while the battle's progress is inside it.
/// </summary>
public sealed class sr_apply_level_modifiers_to_new_entities(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.EntityKey)
{
    public const string SpellPrefix = "level_modifier_";

    private readonly Dictionary<EntityLevelModifier, EffectEntity> _spells = [];

    protected override bool Filter(GameEntity entity) => entity.hasEntityFlag && !entity.isCard;

    protected override void Execute(GameEntity entity)
    {
        var session = contexts.battleSession;
        if (!session.hasGameScenario || session.gameScenario.value.LevelModifiers is not { } set)
            return;
        var progress = Progress(session);
        foreach (var rule in set.SpawnEntitiesModifiers)
        {
            if (!entity.entityFlag.value.Is(rule.EntityFlags) || !rule.AppliesAt(progress))
                continue;
            ApplyReward(entity, rule);
            if (SpellOf(set, rule) is { } spell)
                SpellTargets.AddTarget(spell, entity.id.value, once: true);
        }
    }

    // The index of the wave now running over the number of waves: 0 before the first wave, and the whole once the last
    // has been released and the battle no longer holds a current wave. A battle without waves has no progress, so no
    // rule that keeps to a share of the waves applies in it.
    private static float? Progress(BattleSessionContext session)
    {
        var waves = session.gameScenario.value.Waves?.Length ?? 0;
        if (waves == 0)
            return null;
        var index = session.hasCurrentWave ? Math.Max(session.currentWave.index, 0) : waves;
        return (float)index / waves;
    }

    private static void ApplyReward(GameEntity entity, EntityLevelModifier rule)
    {
        if (!entity.hasCoins)
            return;
        foreach (var modifier in rule.Modifiers)
        {
            if (modifier.Type == ModifierType.RewardCoef)
                entity.ReplaceCoins((int)MathF.Round(entity.coins.value * modifier.Value, MidpointRounding.AwayFromZero));
        }
    }

    /// <summary>Made on first use; null for a rule with no stat that the battle knows.</summary>
    private EffectEntity? SpellOf(LevelModifiers set, EntityLevelModifier rule)
    {
        if (_spells.TryGetValue(rule, out var spell) && spell.IsEnabled && !spell.isForDestroy)
            return spell;
        var parameters = new List<EffectParam>();
        foreach (var modifier in rule.Modifiers)
        {
            if (Stat(modifier.Type) is { } stat)
                parameters.Add(new(stat, modifier.Value / 100, CalcMode.Sum, ModifierGroup.PercentageSum));
            else if (modifier.Type != ModifierType.RewardCoef)
                Log.Warning("The level modifiers " + set.Key + " name " + modifier.Type + ", which the battle does not apply");
        }
        _spells.Remove(rule);
        if (parameters.Count == 0)
            return null;
        spell = contexts.effect.CreateEntity();
        spell.AddKey(SpellPrefix + set.Key);
        spell.isSpell = true;
        spell.isActive = true;
        spell.AddEffectParams(parameters);
        _spells[rule] = spell;
        return spell;
    }

    private static StatKey? Stat(ModifierType type) => type switch
    {
        ModifierType.MaxHpPercentBonus => StatKey.Health,
        ModifierType.MoveSpeedPercentBonus => StatKey.Speed,
        ModifierType.AttackDamagePercentBonus => StatKey.AttackDamage,
        ModifierType.FireRatePercentBonus => StatKey.AttackRate,
        ModifierType.RangePercentBonus => StatKey.Range,
        _ => null,
    };
}
