namespace RirazOvuviru.ecs;

public static partial class EcsBattleSessionHelper
{
    private const float DefaultSellCoef = 0.3f;

    /// <summary>
    /// What a tower standing on the map is worth: what its card cost plus every grade step up to its grade, times its card's share
    /// (0.3 unless the card says otherwise) when asked for the sale price, truncated to whole coins.
    /// </summary>
    public static int GetTowerInstancePrice(Contexts contexts, GameEntity tower, bool useSellCoef)
    {
        float price = tower.hasPriceBase ? tower.priceBase.value : 0;
        if (tower.hasGrade)
        {
            var steps = TowerCommands.Steps(contexts, tower);
            for (var grade = 0; grade <= tower.grade.value && grade < steps.Length; grade++)
                price += steps[grade].Price;
        }
        if (!useSellCoef)
            return (int)price;
        var share = tower.hasSourceCard && contexts.game.GetEntityWithId(tower.sourceCard.id) is { hasSellCoef: true } card
            ? card.sellCoef.value
            : DefaultSellCoef;
        return (int)(price * share);
    }
}
