namespace RirazOvuviru.Entities;

/// <summary>Reacts to its entity's first death only, so one that is resurrected does not pay twice.</summary>
public abstract class MortalComponent<TSetting>(TSetting setting) : EntityComponent<TSetting>(setting)
    where TSetting : EntityComponentSetting
{
    private bool _dead;

    public override void OnStateChanged(EntityState prevState)
    {
        if (_dead || Owner.State != EntityState.Dead)
            return;
        _dead = true;
        OnDeath();
    }

    protected abstract void OnDeath();

    protected int ReadReward(ValueGetter? getter) => (int?)getter?.Get(Owner.Modifiers) ?? Owner.Modifiers.Reward;
}
