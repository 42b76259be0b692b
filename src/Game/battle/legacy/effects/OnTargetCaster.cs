namespace RirazOvuviru.Entities;

/// <summary>Casts an effect on its targets. One id serves them all, so each holds one instance, refreshed by further hits.</summary>
public class OnTargetCaster(OnTargetCasterSetting setting) : OnTargetComponent<OnTargetCasterSetting>(setting)
{
    private long _effectId = EffectsComponent.NoEffect;

    protected override void OnTargetAfterValidation(Entity target)
    {
        if (Setting.Effect is { } effect && target.Effects is { } effects)
            _effectId = effects.ApplyOrRefreshEffect(effect, Owner, _effectId);
    }
}
