/*
 * Strips effects from its targets; an effect goes when it has all the flags of at least one entry.
 */
namespace RirazOvuviru.Entities;

public class OnTargetDispell(OnTargetDispellSetting setting) : OnTargetComponent<OnTargetDispellSetting>(setting)
{
    protected override void OnTargetAfterValidation(Entity target)
    {
        foreach (var flags in Setting.Effects)
            target.Effects?.RemoveEffectsWithFlags(flags);
    }
}
