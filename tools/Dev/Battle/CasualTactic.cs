using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// Plays as a person does, every two seconds of battle time: casts a ready spell on the biggest crowd; with four towers
/// or more and coins to spare (the next grade and the cheapest tower besides), raises a random tower; with a tower
/// standing, a road block in hand and coins for the cheapest tower besides, sets the block on one of the three open road
/// nodes that the most towers cover, where the map lets it stand without cutting the road; otherwise builds a random
/// affordable tower of the deck on a random one of the three free pads that overlook the most road. It never sells and
/// never calls a wave early.
/// </summary>
public sealed class CasualTactic(int seed) : BattleTactic
{
    private const int PadsConsidered = 3;
    private const int TowersBeforeUpgrades = 4;

    private readonly Random _random = new(seed);

    public override int StepsPerDecision => 120;

    public override void Act(Field field) => Act<GameEntity, GameEntity>(field);

    public override void Act(OlderField field) => Act<ICard, Entity>(field);

    public void Act<TCard, TTower>(IPlayingField<TCard, TTower> field)
    {
        CastOnCrowd(field);
        var towers = field.Towers();
        if (towers.Count >= TowersBeforeUpgrades)
        {
            var tower = towers[_random.Next(towers.Count)];
            if (field.UpgradePrice(tower) is { } price && field.Coins >= price + field.CheapestTower())
            {
                field.Upgrade(tower);
                Note(field.TowerKey(tower));
                return;
            }
        }
        if (towers.Count > 0 && field.AffordableBlocks() is [var block, ..] && field.Coins >= field.CheapestTower() * 2
            && field.BlockingPads() is { Count: > 0 } spots)
        {
            field.Cast(block, spots[_random.Next(Math.Min(PadsConsidered, spots.Count))]);
            Note(field.CardKey(block));
            return;
        }
        var cards = field.AffordableTowers();
        var pads = field.RankedPads();
        if (cards.Count == 0 || pads.Count == 0)
            return;
        var card = cards[_random.Next(cards.Count)];
        Build(field, card, pads[_random.Next(Math.Min(PadsConsidered, pads.Count))]);
    }
}
