/*
 * Multiplies matching hits just before HealthComponent takes them from health; a hit without an
 * attacker matches only when no filter is set.
 */
namespace RirazOvuviru.Entities;

/// <summary>Takes multiplied damage from one kind of attacker.</summary>
public class GiantHealthComponent(GiantHealthComponentSetting setting) : HealthComponent(setting)
{
    private readonly EntityFilter? _filter = setting.Filter;
    private readonly float _damageCoef = setting.DamageCoef.GetValue();

    public override float ProcessDamage(float damageValue, Entity? damager, bool dot) =>
        (damager == null ? _filter == null : Accepts(_filter, damager)) ? damageValue * _damageCoef : damageValue;
}
