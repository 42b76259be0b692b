namespace RirazOvuviru.Entities;

/// <summary>
/// A damager that hits the harder, the further away its target is: its full damage, and a percentage more for every metre
/// beyond the minimum distance. The bonus is a percentage, as its name and its shipped 5 say; read as a plain factor it would
/// deal nothing up close and five times more with each metre.
/// </summary>
public class SniperDamager(SniperDamagerSetting setting) : OnTargetComponent<SniperDamagerSetting>(setting), IHit
{
    public event Action<Entity>? HitEvent;

    protected override void OnTargetAfterValidation(Entity target)
    {
        var extraDistance = Math.Max(0, Owner.Transform.GetDistance(target.Transform.Position) - Setting.MinDistance.GetValue());
        if (Strike.Prepare(Owner, target, Setting.Damage, extraDistance * ReadOrZero(Setting.PercentBonusPerMeter)) is not { } strike)
            return;
        HitEvent?.Invoke(target);
        strike.Deal();
    }
}
