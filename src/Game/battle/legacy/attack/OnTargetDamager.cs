namespace RirazOvuviru.Entities;

public class OnTargetDamager(OnTargetDamagerSetting setting) : OnTargetComponent<OnTargetDamagerSetting>(setting), IHit
{
    /// <summary>Raised before the damage, also for a hit that is dodged.</summary>
    public event Action<Entity>? HitEvent;

    protected override void OnTargetAfterValidation(Entity target)
    {
        if (Strike.Prepare(Owner, target, Setting.Damage) is not { } strike)
            return;
        HitEvent?.Invoke(target);
        strike.Deal();
    }
}
