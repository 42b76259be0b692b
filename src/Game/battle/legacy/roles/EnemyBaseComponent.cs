/*
 * Wins the game when MortalComponent reports its entity's first death.
 */
namespace RirazOvuviru.Entities;

public class EnemyBaseComponent(EnemyBaseComponentSetting setting) : MortalComponent<EnemyBaseComponentSetting>(setting)
{
    protected override void OnDeath() => Owner.Game.State = GameState.Win;
}
