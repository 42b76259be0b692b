using RirazOvuviru.Collections;

namespace RirazOvuviru.Entities;

/// <summary>Holds an entity's effects. A removal leaves a hole in the list, so effects may remove themselves during a walk.</summary>
public class EffectsComponent(EffectsComponentSetting setting) : EntityComponent<EffectsComponentSetting>(setting)
{
    /// <summary>Asks for a new effect instead of refreshing one.</summary>
    public const long NoEffect = -1;

    private const float TickLength = 0.2f;

    private readonly Dictionary<long, int> _indexes = [];
    private float _nextTickTimer;

    public FragmentedList<IEffect> EffectsList { get; } = new();

    /// <summary>Returns the effect's id. Passing it back refreshes the effect instead of stacking it.</summary>
    public long ApplyOrRefreshEffect(EffectSetting setting, Entity caster, long effectId)
    {
        if (setting.Flags.IsBuff() && Owner.Modifiers.BuffImmune)
            return effectId;

        if (_indexes.TryGetValue(effectId, out var index))
        {
            EffectsList[index]?.Refresh();
            return effectId;
        }

        var effect = setting.Create(effectId < 0 ? IdGenerator.Next() : effectId, caster);
        effect.Apply(this);
        _indexes[effect.Id] = EffectsList.Set(effect);
        return effect.Id;
    }

    public bool RemoveEffect(long id)
    {
        if (!_indexes.Remove(id, out var index))
            return false;
        EffectsList[index]?.OnRemove();
        EffectsList.RemoveAt(index);
        return true;
    }

    /// <summary>Removes every effect that has all of the given flags.</summary>
    public void RemoveEffectsWithFlags(EffectFlags flags)
    {
        for (var i = 0; i < EffectsList.Count; i++)
        {
            if (EffectsList[i] is { } effect && effect.Setting.Flags.Is(flags))
                RemoveEffect(effect.Id);
        }
    }

    public void Tick(float tickLength)
    {
        if (EffectsList.Busy > 0)
            DotHotCalculator.DoEffectsTick(EffectsList, Owner, tickLength);
    }

    public override void OnStateChanged(EntityState prevState)
    {
        if (Owner.State == EntityState.Alive)
        {
            foreach (var effect in Setting.SelfEffects)
                ApplyOrRefreshEffect(effect, Owner, NoEffect);
        }
        else if (Owner.State is EntityState.Dead or EntityState.Despawn)
        {
            for (var i = 0; i < EffectsList.Count; i++)
                EffectsList[i]?.OnDeadOrDespawn();
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        for (var i = 0; i < EffectsList.Count; i++)
            EffectsList[i]?.Update(deltaTime);

        if (!Timers.RunsOut(ref _nextTickTimer, deltaTime))
            return;
        Tick(TickLength);
        _nextTickTimer = TickLength;
    }
}
