using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Puts one level straight on screen, without the campaign around it: the place grown from its map, the battle host
/// and the views of everything in it.
/// </summary>
public sealed class ECSSessionTestBootstrap : SessionTestBootstrap
{
    public int StartCoins { get; set; } = 100;

    protected override BattleSessionProfile CreateProfile(TileMap map)
    {
        var profile = NewProfile(map, Scenario!.GetScenario());
        profile.StartCoins = StartCoins;
        return profile;
    }

    protected override ISessionLogic CreateLogic() => new EcsDefaultBattleSessionLogic();
}
