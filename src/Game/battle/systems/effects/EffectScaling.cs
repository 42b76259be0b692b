namespace RirazOvuviru.ecs;

/// <summary>How a spell's strength and its level against the target's change the value of an effect it applies.</summary>
public static class EffectScaling
{
    /// <summary>Creates one effect of the spell on the target; the value is the spell's own copy, so scaling it changes nothing else.</summary>
    public static EffectEntity CreateEffect(Contexts contexts, EffectParam param)
    {
        if (contexts.game.GetEntityFactory() is { } factory)
            return factory.CreateEffect(param, contexts);
        var effect = contexts.effect.CreateEntity();
        effect.AddEffectParam(param);
        return effect;
    }

    /// <summary>
    /// Effectiveness first, then diminution. A target handed to the spell later counts the spell's strength on top of the
    /// neutral 1, which is how added targets have always been served.
    /// </summary>
    public static void Scale(EffectEntity effect, EffectEntity spell, GameEntity target, bool addedTarget)
    {
        var param = effect.effectParam.value;
        if (spell.isUseAbilityEffectiveness && spell.hasAbilityEffectiveness)
            param.Value *= addedTarget ? 1 + spell.abilityEffectiveness.value : spell.abilityEffectiveness.value;
        if (spell.isUseDiminution && spell.hasAbilityLevel && target.hasLevel && spell.abilityLevel.value < target.level.value)
            param.Value *= Diminution(target.level.value - spell.abilityLevel.value);
        effect.effectParam.value = param;
    }

    /// <summary>A gap of AbilityMaxLevelDiff levels or more takes the whole AbilityMaxDiminution away.</summary>
    public static float Diminution(int levelsBehind)
    {
        float maxLevelDiff = (int)GameConstants.AbilityMaxLevelDiff;
        return 1 - GameConstants.AbilityMaxDiminution * MathF.Min(1, levelsBehind / maxLevelDiff);
    }
}
