/*
 * Applies an effect when its entity is hit, then ignores further hits until the cooldown that
 * OnUpdate counts down has passed.
 */
namespace RirazOvuviru.Entities;

/// <summary>Answers a hit with an effect on the attacker, or on its own entity.</summary>
public class OnHittedCaster(OnHittedCasterSetting setting) : EntityComponent<OnHittedCasterSetting>(setting)
{
    private float _timer;
    private long _effectId = EffectsComponent.NoEffect;

    public override void OnHitted(Entity? source, float damageValue, bool dot)
    {
        if ((dot && Setting.IgnoreDot) || !Holds(Setting.Activity) || _timer > 0 || !IsProvokedBy(source))
            return;

        var recipient = Setting.OnSelf ? Owner : source;
        if (Setting.Effect is not { } effect || recipient?.Effects is not { } effects)
            return;
        // The id is kept and passed back, so a recipient that still holds the effect has it
        // refreshed instead of stacked.
        _effectId = effects.ApplyOrRefreshEffect(effect, Owner, _effectId);
        _timer = ReadOrZero(Setting.Cooldown);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_timer > 0)
            _timer -= deltaTime;
    }

    /// <summary>
    /// A hit without a source passes only when no filter is set.
    /// </summary>
    private bool IsProvokedBy(Entity? source) =>
        source == null ? Setting.EntityFilter == null : Accepts(Setting.EntityFilter, source);
}
