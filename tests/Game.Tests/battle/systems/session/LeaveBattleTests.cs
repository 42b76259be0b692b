/*
 * Checks that a grind being played is held past its noon renewal and released when the battle is
 * left, by either session logic. The clock is moved by hand, and each Frame call lets the profile
 * act on the new time. The profile is set on Core before the battle, and the exit is then seen
 * through the profile's map.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;
using RirazOvuviru.Tests.Meta.Campaign;

namespace RirazOvuviru.Tests;

public sealed class LeaveBattleTests : CampaignTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_a_grind_battle_on_either_engine_lets_the_held_noon_renewal_go_ahead(bool olderEngine)
    {
        // One minute before noon UTC; the two minutes added below bring it to 12:01, past the
        // renewal.
        Clock.UtcNow = new DateTime(2030, 3, 4, 11, 59, 0, DateTimeKind.Utc);
        var profile = NewPlayer();
        Core.PlayerProfile = profile;
        Frame(profile, TimeSpan.Zero);
        var grind = profile.Map.GetCurrentGrinds().First();
        profile.Map.StartGame(Session(grind), restart: false);
        Frame(profile, TimeSpan.FromMinutes(2));
        // The renewal is due, but the started game still holds its grind.
        Assert.Same(grind, profile.Map.GetGrind(grind.Key));

        if (olderEngine)
            new DefaultSessionLogic().Exit();
        else
        {
            var map = new TileMap();
            Assert.True(MapFile.Read("Test.map", "[Grid]\n.....\nS+++F\no.o.o\n[Pathways]\nPrimary: S F", map));
            var host = BattleSessionManager.Create();
            host.SetupGame(new EcsDefaultBattleSessionLogic(), new BattleSessionProfile
            {
                LevelKey = grind.Key,
                MapLevelType = grind.Type,
                Map = map,
                Scenario = new GameScenario(),
                StartLives = 3,
            }, null);
            // One frame runs before the exit, so the battle is left after it has begun to run.
            host.RunFrame(BattleTime.Step);
            host.Exit();
        }
        // No time needs to pass: the renewal is already due and goes ahead on the first frame
        // after the exit.
        Frame(profile);

        Assert.Null(profile.Map.GetGrind(grind.Key));
    }
}
