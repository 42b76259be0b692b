/*
 * Waits out the start delay, then casts or refreshes one effect on its owner at each cooldown.
 */
namespace RirazOvuviru.Entities;

/// <summary>Casts an effect on its own entity on a timer.</summary>
public class OnSelfCaster(OnSelfCasterSetting setting) : EntityComponent<OnSelfCasterSetting>(setting)
{
    private float _timer;
    private long _effectId = EffectsComponent.NoEffect;

    protected override void OnStart() => _timer = Setting.StartDelay.GetValue();

    protected override void OnUpdate(float deltaTime)
    {
        // The activity is tested first, so the timer stands still while it does not hold.
        if (!Holds(Setting.Activity) || !Timers.RunsOut(ref _timer, deltaTime))
            return;
        if (Setting.Effect is { } effect && Owner.Effects is { } effects)
            _effectId = effects.ApplyOrRefreshEffect(effect, Owner, _effectId);
        _timer = ReadCooldown(Setting.Cooldown, whenAbsent: Timers.NoTimer);
    }
}
