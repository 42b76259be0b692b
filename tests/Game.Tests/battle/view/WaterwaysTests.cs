/*
 * Checks how terrain tiles on a small text map become water, and which road tiles over it become
 * bridges or fords. Each test parses the same grid afresh and asks either Waterways or the scene
 * BattleLandscape builds. The expected columns and counts are read off the grid, so changing it
 * changes them too.
 */
namespace RirazOvuviru.Tests;

public sealed class WaterwaysTests : EngineTest
{
    // A river two tiles wide on the left, a stream one tile wide on the right, and a lone terrain tile in the corner.
    private const string Grid = """
        [Grid]
        . ~ ~ ~ . ~ ~ . .
        . ~ ~ . . ~ . . .
        S = = = = = = = F
        . ~ ~ . . ~ . . .
        . ~ ~ . . ~ ~ . ~
        [Pathways]
        Primary: S F
        """;

    private static TileMap Map()
    {
        var map = new TileMap();
        Assert.True(MapFile.Read("Test.map", Grid, map));
        return map;
    }

    [Fact]
    public void A_road_crosses_a_wide_river_by_a_bridge_and_a_narrow_stream_by_a_ford()
    {
        var ways = new Waterways(Map());

        // Maps world X back to a grid column: with nine columns centred on zero, X = -6 gives -6 /
        // 2 + 4 = 1. Sorting frees the check from the order of discovery.
        var crossings = ways.Crossings.Select(crossing => ((int)MathF.Round(crossing.At.X / 2 + 4), crossing.Bridge)).Order().ToList();

        Assert.Equal([(1, true), (2, true), (5, false)], crossings);
        Assert.All(ways.Crossings, crossing => Assert.Equal(1, MathF.Abs(crossing.Along.X), 0.001f));
    }

    [Fact]
    public void Fewer_than_three_terrain_tiles_together_stay_dry_ground()
    {
        var ways = new Waterways(Map());

        // The 16 terrain tiles form groups of 5, 4, 3, 3 and 1; without the lone one, 15 remain.
        Assert.Equal(15, ways.Water.Count);
        Assert.False(ways.IsWater(new Vector3(8, 0, -4)));
        Assert.True(ways.IsWater(new Vector3(2, 0, -4)));
        Assert.NotNull(ways.Surface(SceneryTheme.Named("Marsh")));
    }

    [Fact]
    public void A_map_with_a_river_grows_its_bridges_and_fords_in_its_place()
    {
        var place = BattleLandscape.Build(Map(), SceneryTheme.Named("Mountain"));

        Assert.Equal(2, place.Children.Count(child => child.Name == "Bridge"));
        Assert.Single(place.Children, child => child.Name == "Ford");
        Assert.Single(place.Children, child => child.Name == "River");
    }
}
