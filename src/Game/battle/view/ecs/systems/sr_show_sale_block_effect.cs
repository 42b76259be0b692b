/*
 * Runs when SaleBlock is set or lifted, so the view's ModifiedParamsStateView hears of both;
 * without that component nothing is shown.
 */
namespace RirazOvuviru.ecs;

/// <summary>A tower that may not be sold shows it.</summary>
public sealed class sr_show_sale_block_effect(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.SaleBlock.AddedOrRemoved())
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity) =>
        (entity.viewInstance.value as GameEntityView)?.ModifiedParamsStateView?.OnSaleBlockUpdated(entity, contexts);
}
