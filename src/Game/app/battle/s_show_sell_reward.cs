using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>
/// A sale that went through rings out and shows its refund over the sold tower. The sale was judged earlier in the step, and the
/// command goes at its end, so each sale shows once.
/// </summary>
public sealed class s_show_sell_reward(Contexts contexts, BattleSessionManager sessionManager) : IExecuteSystem
{
    private readonly Group<InputEntity> _sales = contexts.input.GetGroup(InputMatcher.AllOf(InputMatcher.SellCommand).NoneOf(InputMatcher.Failed));

    public void Execute()
    {
        if (_sales.Count == 0 || GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(sessionManager.HUD) is not { } indicators)
            return;
        foreach (var sale in _sales)
        {
            if (!sale.hasPressedEntity || contexts.game.GetEntityWithId(sale.pressedEntity.id) is not { hasPrice: true } tower)
                continue;
            indicators.OnCoinsRewardEvent(tower.id.value, tower.price.value);
            Audio.Play(SoundKeys.TowerSell, tower.hasPosition ? tower.position.value : null);
        }
    }
}
