/*
 * Lowers direct hits by the attacker's distance; HealthComponent calls ProcessDamage last, so the
 * result is what health loses.
 */
namespace RirazOvuviru.Entities;

/// <summary>Shrugs off direct hits the more, the further away the attacker stands.</summary>
public class GhostHealthComponent(GhostHealthComponentSetting setting) : HealthComponent(setting)
{
    private readonly float _minDistance = setting.MinDistance.GetValue();
    private readonly float _maxDistance = setting.MaxDistance.GetValue();
    private readonly float _maxResistanceCoef = Math.Clamp(setting.MaxResistance.GetValue() / 100, 0, 1);
    private readonly EntityFilter? _filter = setting.Filter;

    public override float ProcessDamage(float damageValue, Entity? damager, bool dot)
    {
        if (damager == null || dot || !Owner.Modifiers.GostResistance || !Accepts(_filter, damager))
            return damageValue;

        var distance = Owner.Transform.GetDistance(damager.Transform.Position);
        if (distance <= _minDistance)
            return damageValue;
        // Rises evenly between the two distances: with 2 and 6 and a resistance of 50, an attacker
        // at 4 gives 0.5, so 100 damage becomes 75. Equal distances never reach the division.
        var share = distance > _maxDistance ? 1 : (distance - _minDistance) / (_maxDistance - _minDistance);
        return damageValue * (1 - _maxResistanceCoef * share);
    }
}
