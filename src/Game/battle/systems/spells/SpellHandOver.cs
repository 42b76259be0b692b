namespace RirazOvuviru.ecs;

/// <summary>What a caster passes on to a spell it has just cast: who is credited, and its attack numbers.</summary>
public static class SpellHandOver
{
    /// <param name="atAttackEnd">
    /// Spells cast when an attack ends also take the caster's attack damage when they ask for it, as their values.
    /// </param>
    public static void From(GameEntity caster, EffectEntity spell, bool atAttackEnd = false)
    {
        spell.ReplaceAuthor(caster.hasAuthor ? caster.author.id : caster.id.value);
        if (caster.hasDamageSource)
            spell.ReplaceDamageSource(caster.damageSource.id);
        if (caster.hasActingPlayer)
            spell.ReplaceActingPlayer(caster.actingPlayer.id);
        if (spell.isDamage || (atAttackEnd && spell.isUseControllerAttack))
        {
            if (caster.hasAttackDamage)
                spell.ReplaceAttackDamage(caster.attackDamage.value);
            if (caster.hasPenetration)
                spell.ReplacePenetration(caster.penetration.value);
        }
        if (atAttackEnd && !spell.isDamage && spell.hasEffectParams && spell.isUseControllerAttack && caster.hasAttackDamage)
        {
            var value = caster.attackDamage.value * (spell.hasAttackDamageCoefficient ? spell.attackDamageCoefficient.value : 1);
            var parameters = spell.effectParams.value;
            for (var i = 0; i < parameters.Count; i++)
                parameters[i] = parameters[i] with { Value = value };
        }
        if (caster.hasAbilityLevel)
            spell.ReplaceAbilityLevel(caster.abilityLevel.value);
        if (caster.hasAbilityEffectiveness)
            spell.ReplaceAbilityEffectiveness(caster.abilityEffectiveness.value);
        if (caster.hasAttackSpellDuration)
            spell.ReplaceLifeTime(caster.attackSpellDuration.value);
    }

    /// <summary>
    /// Casts the keys at one target: a spell that does not fit the target ends at once. Unknown keys are passed over.
    /// </summary>
    public static void CastAt(Contexts contexts, GameEntity caster, IReadOnlyList<string> keys, GameEntity target, bool atAttackEnd)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            if (SpellFactory.Create(contexts, keys[i]) is not { } spell)
                continue;
            if (!EcsGameHelper.IsRelevantTarget(spell, target))
            {
                spell.isForDestroy = true;
                continue;
            }
            spell.ReplaceTarget(target.id.value);
            From(caster, spell, atAttackEnd);
        }
    }

    /// <summary>The attacker's target first, then its targets in order, leaving out those that are gone.</summary>
    public static void GatherTargets(GameContext game, GameEntity caster, List<GameEntity> targets)
    {
        targets.Clear();
        if (caster.hasTarget && game.GetEntityWithId(caster.target.id) is { } first)
            targets.Add(first);
        if (!caster.hasTargets)
            return;
        foreach (var id in caster.targets.ids)
        {
            if (game.GetEntityWithId(id) is { } target)
                targets.Add(target);
        }
    }
}
