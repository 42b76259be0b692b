namespace RirazOvuviru.ecs;

/// <summary>
/// A new price base asks for the price to be worked out again from it and the effects on the entity. An entity that no effect has
/// reached is not recalculated, so its price follows its base here, or a card's upkeep would never reach its cast price.
/// </summary>
public sealed class sr_trigger_price_recalculation_after_price_base_update(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.PriceBase)
{
    protected override bool Filter(GameEntity entity) => entity is { hasPrice: true, hasPriceBase: true };

    protected override void Execute(GameEntity entity)
    {
        entity.ReplaceEffectsUpdateMask(entity.hasEffectsUpdateMask ? entity.effectsUpdateMask.value.Add(StatKey.Price) : StatKey.Price);
        if (!entity.hasAppliedEffects && entity.price.value != entity.priceBase.value)
            entity.ReplacePrice(entity.priceBase.value);
    }
}
