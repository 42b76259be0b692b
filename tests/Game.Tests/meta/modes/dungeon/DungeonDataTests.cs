/*
 * Checks the dungeon data in three forms: the CSV table of dungeons, the shipped map that the
 * first dungeon names, and a small map parsed from text. The table leads to a map through
 * MapObjectKey, which is appended to the map folder to load it. A last test covers how health is
 * written in the session window.
 */
using RirazOvuviru.Dungeon;

namespace RirazOvuviru.Tests.Meta.Modes.Dungeon;

public sealed class DungeonDataTests : EngineTest
{
    [Fact]
    public void The_table_skips_rows_without_a_key_and_refuses_a_one_column_header_keeping_its_rows()
    {
        var storage = new DungeonsStorage();

        Assert.True(storage.ParseData("Key,MapObjectKey\nFirst,FirstMap\n,Orphan\nSecond,SecondMap\n"));
        Assert.Equal(["First:FirstMap", "Second:SecondMap"], storage.DungeonSettings.Select(row => row.Key + ":" + row.MapObjectKey));

        // One column is too few for a key and a map, so parsing fails before the rows are replaced
        // and the two earlier ones remain.
        Assert.False(storage.ParseData("Key\nThird\n"));
        ExpectError("Wrong format!!! columns count = 1");
        Assert.Equal(2, storage.DungeonSettings.Length);
    }

    [Fact]
    public void The_shipped_table_names_the_first_dungeon_and_its_map_loads()
    {
        DungeonSettings.EnsureLoaded();

        var setting = DungeonSettings.GetSetting(DungeonSessionManager.FirstDungeonKey)!;
        var map = Content.Load<DungeonMapDataObject>(DungeonMapDataObject.Folder + setting.MapObjectKey)!.Data;

        Assert.Null(DungeonSettings.GetSetting("NoSuchDungeon"));
        Assert.Single(map.Tiles, tile => tile.IsStartPoint);
        Assert.Contains(map.Tiles, tile => tile.IsCreepPoint);
        // Every link runs both ways.
        var byId = map.Tiles.ToDictionary(tile => tile.Id);
        Assert.All(map.Tiles, tile => Assert.All(tile.Neighbours, id => Assert.Contains(tile.Id, byId[id].Neighbours)));
    }

    [Fact]
    public void A_map_file_numbers_its_tiles_in_reading_order_and_links_them_up_right_down_left()
    {
        var map = new DungeonMapDataObject();

        // Dots are gaps and get no number, so S, =, B, $ and E become tiles 1 to 5. Tile 3 has $
        // below it and = to its left, hence [4, 2].
        Assert.True(DungeonMapDataObject.Parse("Test", "# a corner\nTheme: Snow\n[Grid]\nS = B\n. . $\n. . E\n", map));

        Assert.Equal("Snow", map.Data.Theme);
        Assert.Equal([1, 2, 3, 4, 5], map.Data.Tiles.Select(tile => tile.Id));
        Assert.Equal([[2], [3, 1], [4, 2], [3, 5], [4]], map.Data.Tiles.Select(tile => tile.Neighbours));
        Assert.Equal([true, false, false, false, false], map.Data.Tiles.Select(tile => tile.IsStartPoint));
        Assert.True(map.Data.Tiles[2].IsCreepPoint && map.Data.Tiles[3].IsBonusPoint && map.Data.Tiles[4].IsEndPoint);
        // Two units a tile, the first row farthest.
        Assert.Equal(new Vector3(-2, 0, 2), map.Data.Tiles[0].WorldPosition);
        Assert.Equal(new Vector3(2, 0, -2), map.Data.Tiles[4].WorldPosition);
    }

    /// <summary>
    /// The two halves settle the rule: rounding away from zero would turn 2.5 into 3, and cutting
    /// the fraction would turn 3.5 into 3.
    /// </summary>
    [Theory]
    [InlineData(20f, "20")]
    [InlineData(-4f, "-4")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    public void Health_shows_as_a_whole_number_with_halves_to_even(float health, string shown) =>
        Assert.Equal(shown, DungeonSessionWindow.HealthText(health));
}
