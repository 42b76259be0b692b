namespace RirazOvuviru.Entities;

/// <summary>A chain link that reacts only to a target that is still in the game and passes its filter.</summary>
public abstract class OnTargetComponent<TSettings>(TSettings setting) : EntityComponent<TSettings>(setting)
    where TSettings : OnTargetComponentSetting
{
    public override void OnTarget(Entity? target, Vector3 targetPosition, EntityComponentKey sourceKey)
    {
        if (target != null && target.State.InGame() && ValidationSource(sourceKey) && Accepts(Setting.Filter, target))
            OnTargetAfterValidation(target);
    }

    protected abstract void OnTargetAfterValidation(Entity target);
}
