/*
 * Settles a creep's two endings. Killed, it reaches OnDeath through MortalComponent, pays its
 * reward and drops what it carries; at the end of its path it attacks the player with
 * PlayerDamage, or with its carried resources in a theft scenario, and then despawns.
 */
namespace RirazOvuviru.Entities;

/// <summary>Pays for a creep's death and takes lives when it reaches the base.</summary>
public class CreepComponent(CreepComponentSetting setting) : MortalComponent<CreepComponentSetting>(setting)
{
    private const float DropScatter = 0.5f;

    public int Reward => ReadReward(Setting.Reward);

    public override void OnFinished()
    {
        var isTheft = Owner.Game.ScenarioManager.ScenarionType == GameScenarioType.ResourceTheft;
        Owner.Game.PlayerAttack(Owner, isTheft ? Owner.Modifiers.Resources : Owner.Modifiers.PlayerDamage);
        // Skips Dead, so OnDeath pays no reward.
        Owner.State = EntityState.Despawn;
    }

    protected override void OnDeath()
    {
        Owner.Game.DeathReward(Owner, Reward);
        DropResources();
    }

    private void DropResources()
    {
        var count = Owner.Modifiers.Resources;
        if (count <= 0 || SettingsStorage.GetEntitySetting(EntityKey.MineResource) is not { } resource)
            return;

        var game = Owner.Game;
        // One entity per unit: Resources of 3 spawns three.
        for (var i = 0; i < count; i++)
        {
            var offset = SharedRandom.Range(-DropScatter, DropScatter);
            var position = Owner.Transform.Position + Vector3.UnitZ * SharedRandom.Range(-DropScatter, DropScatter);
            game.ScenarioManager.SpawnEntity(resource, game.DifficultyLevel, position, offset, Owner.Transform.CurrentNode, null);
        }
        // The drops now hold the stock, so the creep must not keep it as well.
        Owner.Modifiers.RemoveAll(ModifierType.Resources);
    }
}
