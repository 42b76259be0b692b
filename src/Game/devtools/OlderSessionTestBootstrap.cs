using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Puts one level straight on screen on the component engine: an ordinary battle with the player's deck, or the eternal
/// boss, whose towers stand on the pads nearest the road and who comes at once.
/// </summary>
public sealed class OlderSessionTestBootstrap : SessionTestBootstrap
{
    public bool EternalBoss { get; set; }

    /// <summary>Creeps run their roads in a loop; it may be switched while the battle runs.</summary>
    public bool Loop { get; set; }

    /// <summary>The eternal boss alone on the road, with a place beside the road for each of the player's towers.</summary>
    public static GameScenario EternalBossScenario(TileMap map, IEnumerable<ICard> towers)
    {
        var roads = map.Tiles.Where(tile => tile.Type is TileType.Path or TileType.Start or TileType.Finish).ToList();
        // Pads beside the most road see the boss for longest.
        var pads = map.Tiles.Where(tile => tile.Type is TileType.Build)
            .OrderByDescending(pad => roads.Count(road => Vector3.DistanceSquared(road.Position, pad.Position) < 9))
            .ThenBy(pad => pad.Name, StringComparer.Ordinal)
            .ToList();
        return new GameScenario
        {
            StartEntities = [.. towers.Zip(pads, (card, pad) => new SpawnEntitySetting { EntityKey = card.EntityKey, NodeName = pad.Name })],
            Waves =
            [
                new WaveSetting
                {
                    Delay = 3,
                    Items = [new WaveEntitySetting { EntityKey = EntityKey.EternalBoss, PathwayName = TilePath.Primary }],
                },
            ],
        };
    }

    protected override bool HasLevel => Map is not null && (Scenario is not null || EternalBoss);

    protected override BattleSessionProfile CreateProfile(TileMap map)
    {
        if (!EternalBoss)
            return NewProfile(map, Scenario!.GetScenario());
        var towers = Core.PlayerProfile?.Collection.Where(card => card.Assembled && card.CardType == CardType.Tower).ToList() ?? [];
        var profile = NewProfile(map, EternalBossScenario(map, towers));
        profile.MapLevelType = MapLevelType.GrindEternalBoss;
        // The boss's battle ends when it reaches the keep.
        profile.StartLives = 1;
        return profile;
    }

    protected override ISessionLogic CreateLogic() => EternalBoss ? new EternalBossSessionLogic() : new TestSessionLogic(this);
}
