/*
 * Adds modifiers computed from the owner's and the target's current ones; no ids are kept, so each
 * further hit adds another set.
 */
namespace RirazOvuviru.Entities;

/// <summary>Changes its targets for good.</summary>
public class OnTargetModifiers(OnTargetModifiersSetting setting) : OnTargetComponent<OnTargetModifiersSetting>(setting)
{
    protected override void OnTargetAfterValidation(Entity target)
    {
        foreach (var getter in Setting.ApplayModifiers)
            target.Modifiers.Add(getter.Get(Owner.Modifiers, target.Modifiers));
    }
}
