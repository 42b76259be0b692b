/*
 * Carries modifiers, damage over time and healing over time from a caster to the entity that holds
 * it. EffectsComponent drives it: Apply comes first and sets the container, Update and Refresh
 * follow while it is held, and OnRemove ends it. Expiry and death do not clean up directly but go
 * through the container's RemoveEffect, which calls back into OnRemove. Owner depends on the
 * container, so it throws outside that span.
 */
namespace RirazOvuviru.Entities;

/// <summary>One applied effect. Its modifiers are on the holder for exactly as long as it is held.</summary>
public class Effect(long id, EffectSetting setting, Entity caster) : IEffect
{
    private readonly EntityRef _casterRef = caster.GetReference();

    // Kept beside the reference because a spawner still buffs its brood after it has left the battle.
    private readonly EntityModifiers _casterModifiers = caster.Modifiers;
    /// <summary>
    /// Runs parallel to _modifiers and the setting's array: one index means the same modifier in
    /// all three.
    /// </summary>
    private readonly long[] _modifierIds = new long[setting.ApplayModifiers.Length];
    private readonly Modifier[] _modifiers = new Modifier[setting.ApplayModifiers.Length];
    private float _leftTime;

    // What the effect goes on dealing once its caster is gone.
    private Damage _lastDamage;
    private Heal _lastHeal;

    public long Id { get; } = id;
    public EffectSetting Setting { get; } = setting;
    public EffectsComponent? Container { get; private set; }
    public float LeftTime => _leftTime;
    public Entity Owner => Container?.Owner ?? throw new InvalidOperationException("The effect is not applied.");
    public Entity? Caster => Container == null ? null : _casterRef.ToEntity(Owner.Game.Entities);

    public void Apply(EffectsComponent target)
    {
        // Must come first, because computing and adding the modifiers below both go through Owner.
        Container = target;
        RestartLifetime();
        for (var i = 0; i < _modifiers.Length; i++)
        {
            _modifiers[i] = ComputeModifier(i);
            _modifierIds[i] = Owner.Modifiers.Add(_modifiers[i]);
        }
        // The container indexes the effect only after Apply returns, so an override cannot yet
        // remove it by its id.
        OnApplied();
    }

    public void Refresh()
    {
        RestartLifetime();
        for (var i = 0; i < _modifiers.Length; i++)
        {
            var modifier = ComputeModifier(i);
            // An unchanged modifier is left alone; a changed one is replaced under its existing
            // id, which OnRemove still needs.
            if (modifier == _modifiers[i])
                continue;
            _modifiers[i] = modifier;
            Owner.Modifiers.Set(_modifierIds[i], modifier);
        }
    }

    public void Update(float deltaTime)
    {
        if (Timers.RunsOut(ref _leftTime, deltaTime))
            Container?.RemoveEffect(Id);
        else
            OnUpdate(deltaTime);
    }

    public void OnDeadOrDespawn()
    {
        if (!Setting.StayOnDead)
            Container?.RemoveEffect(Id);
    }

    public void OnRemove()
    {
        // The hook runs while the modifiers are still on the holder, and the container is cleared
        // last because Owner needs it until then.
        BeforRemove();
        foreach (var modifierId in _modifierIds)
            Owner.Modifiers.Remove(modifierId);
        Container = null;
    }

    public Dot GetDot()
    {
        if (Setting.Dot is not { } dot)
            return default;
        var source = Caster;
        // Taken anew on each call while the caster can be found, so the damage follows its
        // modifiers; afterwards the last value is reused. The holder's side is computed every
        // time.
        if (source != null)
            _lastDamage = dot.GetDamage(source.Modifiers);
        var damage = DamageCalculator.CalcDamageToTarget(_lastDamage, Owner);
        return new Dot { Type = dot.DotType, DamageToTarget = damage, Source = source };
    }

    public Hot GetHot()
    {
        if (Setting.Hot is not { } hot)
            return default;
        var source = Caster;
        if (source != null)
            _lastHeal = hot.GetHeal(source.Modifiers);
        return new Hot { Type = hot.HotType, Value = HealCalculator.CalcHealResult(_lastHeal, Owner).Value, Source = source };
    }

    protected virtual void OnApplied() { }
    protected virtual void BeforRemove() { }
    protected virtual void OnUpdate(float deltaTime) { }

    /// <summary>
    /// Uses the caster's modifiers directly, so a refresh can still work out the duration after the
    /// caster has gone.
    /// </summary>
    private void RestartLifetime() => _leftTime = Timers.FromDuration(Setting.Duration?.Get(_casterModifiers) ?? Timers.NoTimer);

    private Modifier ComputeModifier(int index) => Setting.ApplayModifiers[index].Get(_casterModifiers, Owner.Modifiers);
}
