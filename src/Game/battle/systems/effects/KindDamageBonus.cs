namespace RirazOvuviru.ecs;

/// <summary>
/// The extra share of damage that an attacker's effects give it against orcs and against fliers. It is read when the
/// damage is dealt, from the attacker's live effects, with the same formula as every other stat.
/// </summary>
public sealed class KindDamageBonus(Contexts contexts)
{
    private readonly GameContext _game = contexts.game;
    private readonly EffectContext _effects = contexts.effect;
    private readonly StatRules _rules = new(contexts.effect);
    private readonly List<EffectParam> _found = new(10);

    /// <summary>1 when the author has no such effect, or the target is of neither kind.</summary>
    public float Factor(EffectEntity spell, GameEntity target)
    {
        if (!spell.hasAuthor || !target.hasEntityFlag)
            return 1;
        var flags = target.entityFlag.value;
        if (!flags.Any(EntityFlags.Orc | EntityFlags.Fly) || _game.GetEntityWithId(spell.author.id) is not { hasAppliedEffects: true } author)
            return 1;
        var factor = 1f;
        if (flags.Is(EntityFlags.Orc))
            factor *= Of(author, StatKey.DamageToOrcs);
        if (flags.Is(EntityFlags.Fly))
            factor *= Of(author, StatKey.DamageToFliers);
        return factor;
    }

    private float Of(GameEntity author, StatKey stat)
    {
        _found.Clear();
        foreach (var id in author.appliedEffects.ids)
        {
            if (_effects.GetEntityWithId(id) is { isForDestroy: false, hasEffectParam: true } effect && effect.effectParam.value.Key == stat)
                _found.Add(effect.effectParam.value);
        }
        return _found.Count == 0 ? 1 : _rules.Combine(author, _found, 1);
    }
}
