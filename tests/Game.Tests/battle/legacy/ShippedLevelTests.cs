/*
 * Loads each named level's map and scenario from content and runs the battle with no towers,
 * spells or other cards until it ends. It then checks that creeps got through and that the outcome
 * matches the lives left.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>The hand-made levels, played on the component simulation with nobody defending them.</summary>
public sealed class ShippedLevelTests : EngineTest
{
    private const int StartLives = 20;

    [Theory]
    [InlineData("OpenField")]
    [InlineData("WindingRoad")]
    [InlineData("CrystalMine")]
    public void Undefended_level_sends_its_waves_to_the_base_until_it_is_over(string level)
    {
        var map = Assert.IsType<TileMap>(Content.Load<TileMap>(TileMap.Folder + level));
        var scenario = Assert.IsType<GameScenarioObject>(Content.Load<GameScenarioObject>(GameScenarioObject.Folder + level));
        var game = new Game(new BattleSessionProfile
        {
            Map = map,
            Scenario = scenario.GetScenario(),
            StartLives = StartLives,
            DifficultyLevel = 1,
        });
        game.Start([], [], [], cleanStart: true);
        // Waves otherwise wait for the first tower, which never comes here.
        game.ScenarioManager.Playing = true;

        for (var frame = 0; game.State.IsPlaying(); frame++)
        {
            // 20 * 60 * 30 is 36,000 frames of a thirtieth of a second, or twenty minutes of
            // battle, so a stuck level fails instead of looping forever.
            Assert.True(frame < 20 * 60 * 30, $"{level} is still going after twenty minutes, with {game.Lives} lives.");
            game.Update(1 / 30f);
        }

        Assert.True(game.Lives < StartLives, $"{level} ended in {game.State} without a creep reaching the base.");
        // Losing some lives isn't defeat: a level that runs out of creeps with one life left still
        // counts as a win.
        Assert.Equal(game.Lives < 1 ? GameState.Lose : GameState.Win, game.State);
    }
}
