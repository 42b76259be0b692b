/*
 * Checks what a level's marker adds to the map: a boss figure at the level's point and a row of
 * earned and missing stars. Spawned puts the point and the marker into the scene, and Init then
 * fills them from the player's level and a UI data row. The player's wins must be recorded before
 * Init, which is given the level to show.
 */
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.Meta.Campaign.Views;

public sealed class LevelMarkerTests : MetaTest
{
    /// <summary>
    /// The figure hangs under the point's scene object while the stars live under the marker's
    /// interface element, so both halves have to be spawned.
    /// </summary>
    private static (UIStoryLevelPointView Marker, StoryLevelPointView Point) Spawned()
    {
        var point = new StoryLevelPointView();
        Scenes.Spawn(new SceneObject("Level1_6").With(point));
        var marker = UIStoryLevelPointView.Create();
        Scenes.Spawn(UIWindowsManager.Create().Root).AddChild((Element)marker.Owner);
        return (marker, point);
    }

    [Theory]
    [InlineData("", "No boss prefab key set for 3")]
    [InlineData("Prefabs/Nothing", "No boss prefab found for Prefabs/Nothing")]
    [InlineData("Prefabs/CreepBossOrcRaider", null)]
    public void A_locked_level_shows_its_boss_figure_when_its_row_names_a_model(string prefab, string? error)
    {
        var profile = OpenNewPlayer();
        var (marker, point) = Spawned();
        var row = new MapLevelUiData { LevelKey = "Level1_6", BossKey = "CreepBossOrcRaider", BossLevel = 3, BossView = new View3DParameters { PrefabKey = prefab, Scale = 2 } };

        marker.Init(profile.Map.GetLevel("Level1_6"), null, point, false, row);

        if (error is not null)
            ExpectError(error);
        var figures = point.Owner.Children.ToList();
        // A missing key or an unknown prefab logs its error and leaves the point without children;
        // only the loadable model adds one figure, scaled by the row's 2.
        Assert.Equal(error is null ? 1 : 0, figures.Count);
        if (error is null)
            Assert.Equal(new Vector3(2), figures[0].LocalScale);
    }

    // A level won with fewer than three stars is not completed, and still shows what it has: on a chapter whose chest
    // counts 5 of 6, the map must show where the sixth star waits.
    [Theory]
    [InlineData(0, null)]
    [InlineData(15, new[] { false, false, true })]
    [InlineData(20, new[] { false, false, false })]
    public void A_won_level_shows_its_earned_stars_and_the_missing_ones_and_an_unwon_level_none(int lives, bool[]? grey)
    {
        var profile = OpenNewPlayer();
        // Zero lives stands for a level not won, so no result is recorded. Of 20 starting lives,
        // 15 left earns two stars and greys the third, and 20 left earns three.
        if (lives > 0)
            profile.Map.WinLevel(new RirazOvuviru.Entities.GameResult { LevelKey = "Level1_1", IsVictory = true, StartLives = 20, Lives = lives });
        var (marker, point) = Spawned();

        marker.Init(profile.Map.GetLevel("Level1_1"), null, point, lives == 15, MapLevelUISetting.GetLevelData("Level1_6"));
        RunFrames();

        var stars = ((Element)marker.Owner).Tree().OfType<Image>().Where(image => image.Name == "Star").ToList();
        if (grey is null)
        {
            // Star images may exist in the tree of an unwon level, but none may be visible.
            Assert.DoesNotContain(stars, star => star.IsActiveInScene);
        }
        else
        {
            Assert.All(stars, star => Assert.True(star.IsActiveInScene));
            Assert.Equal(grey, stars.Select(star => star.IsGrey));
        }

        Assert.DoesNotContain(((Element)marker.Owner).Tree().OfType<Button>(), button => button.IsActiveInScene);
    }
}
