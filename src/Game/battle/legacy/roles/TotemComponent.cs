/*
 * Pays out the setting's reward through the game when its owner dies.
 */
namespace RirazOvuviru.Entities;

public class TotemComponent(TotemComponentSetting setting) : MortalComponent<TotemComponentSetting>(setting)
{
    public int Reward => ReadReward(Setting.Reward);

    protected override void OnDeath() => Owner.Game.DeathReward(Owner, Reward);
}
