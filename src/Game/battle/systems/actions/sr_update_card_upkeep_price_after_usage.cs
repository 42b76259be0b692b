namespace RirazOvuviru.ecs;

/// <summary>
/// A card costs more the more of it stands on the map: its configured coins plus the upkeep of its count. None and one share the
/// first entry, and a count past the list keeps the last.
/// </summary>
public sealed class sr_update_card_upkeep_price_after_usage(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Amount)
{
    protected override bool Filter(GameEntity entity) => entity is { isCard: true, hasBlueprintData: true };

    protected override void Execute(GameEntity card)
    {
        if (contexts.blueprint.GetEntityWithId(card.blueprintData.id) is not { hasUpkeepPrices: true } blueprint
            || blueprint.upkeepPrices.values is not { Length: > 0 } upkeep
            || contexts.game.GetEntityFactory()?.GetGameEntityConfig(card.key.value) is not { } config)
        {
            return;
        }
        var entry = Math.Min(Math.Max(card.amount.value - 1, 0), upkeep.Length - 1);
        card.ReplacePriceBase(config.Coins + (int)upkeep[entry]);
    }
}
