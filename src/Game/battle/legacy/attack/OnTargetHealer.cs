/*
 * Heals an accepted target by an amount worked out from the owner's modifiers and the target,
 * raising the hit event first and only if the amount is positive.
 */
namespace RirazOvuviru.Entities;

public class OnTargetHealer(OnTargetHealerSetting setting) : OnTargetComponent<OnTargetHealerSetting>(setting), IHit
{
    public event Action<Entity>? HitEvent;

    protected override void OnTargetAfterValidation(Entity target)
    {
        if (Setting.Heal is not { } heal || target.Health is not { } health)
            return;
        var amount = HealCalculator.CalcHealResult(heal.GetHeal(Owner.Modifiers), target).Value;
        if (amount <= 0)
            return;
        HitEvent?.Invoke(target);
        health.DoHeal(amount);
    }
}
