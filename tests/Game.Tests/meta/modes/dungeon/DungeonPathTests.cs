/*
 * Checks the path search over dungeon tiles on small grids drawn as text. Grid parses the drawing
 * with the real map parser and creates one map entity per tile, keyed by its mark; Search runs
 * GetPath between two marks and spells the result with the same marks. Both work on the one
 * Contexts instance, which is where the search has to find the neighbours by id.
 */
using RirazOvuviru.Dungeon;

namespace RirazOvuviru.Tests.Meta.Modes.Dungeon;

public sealed class DungeonPathTests : EngineTest
{
    private readonly Contexts _contexts = new();

    /// <summary>Tiles from a grid of marks, two units apart, linked to their four sides; <c>#</c> is a gap.</summary>
    private Dictionary<char, MapEntity> Grid(params string[] rows)
    {
        var data = new DungeonMapDataObject();
        // The parser's own gap mark is a dot, so # is swapped for it first.
        Assert.True(DungeonMapDataObject.Parse("Test", "[Grid]\n" + string.Join('\n', rows.Select(row => row.Replace('#', '.'))), data));
        var entities = data.Data.Tiles.ToDictionary(tile => tile.Id, _ => _contexts.map.CreateEntity());
        foreach (var tile in data.Data.Tiles)
        {
            var entity = entities[tile.Id];
            // Entity ids are ten times the tile numbers, so the neighbour ids below need the same
            // factor, and mixing up the two kinds of number would break the search.
            entity.AddId(tile.Id * 10);
            entity.AddPosition(tile.WorldPosition);
        }

        foreach (var tile in data.Data.Tiles)
            entities[tile.Id].AddNeighbours([.. tile.Neighbours.Select(id => id * 10)]);
        // Tiles are numbered in reading order without gaps, so the marks with gaps removed line up
        // with them by index. A mark used twice would throw in ToDictionary.
        var marks = string.Concat(rows).Replace(" ", "").Where(mark => mark != '#' && mark != '.').ToArray();
        return data.Data.Tiles.Select((tile, i) => (marks[i], entities[tile.Id])).ToDictionary();
    }

    private (bool Found, string Path) Search(Dictionary<char, MapEntity> tiles, char from, char to)
    {
        var path = new List<MapEntity>();
        var found = new DungeonMapHelper(_contexts, new DungeonMapData()).GetPath(tiles[from], tiles[to], path);
        var byId = tiles.ToDictionary(pair => pair.Value.id.value, pair => pair.Key);
        return (found, string.Concat(path.Select(tile => byId[tile.id.value])));
    }

    /// <summary>
    /// When start and goal are the same the path is still SS, while a failed search leaves a single
    /// S, so the path's length alone does not tell success.
    /// </summary>
    [Theory]
    [InlineData(new[] { "S a b" }, 'S', 'S', true, "SS")]
    [InlineData(new[] { "S a b" }, 'S', 'a', true, "SSa")]
    [InlineData(new[] { "S a b" }, 'S', 'b', true, "SSab")]
    [InlineData(new[] { "S a # c" }, 'S', 'c', false, "S")]
    [InlineData(new[] { "S # e", "a b c" }, 'S', 'e', true, "SSabce")]
    public void A_search_lists_the_start_twice_then_the_way_or_the_start_alone(string[] rows, char from, char to, bool found, string path)
    {
        var tiles = Grid(rows);

        Assert.Equal((found, path), Search(tiles, from, to));
    }

    [Fact]
    public void Height_does_not_count_toward_the_distance()
    {
        var tiles = Grid("S a b", "c d e");
        // If height counted, the step from S to a would cost about 40 instead of 2, and the way
        // through c and d, 6 long, would win.
        tiles['a'].ReplacePosition(tiles['a'].position.value with { Y = 40 });

        // Through the raised tile is as short as along the bottom row, and it is tried first.
        Assert.Equal((true, "SSabe"), Search(tiles, 'S', 'e'));
    }

    [Fact]
    public void A_search_by_world_positions_is_refused() =>
        Assert.Throws<NotImplementedException>(() => new DungeonMapHelper(_contexts, new DungeonMapData()).GetPath(Vector3.Zero, Vector3.One, []));
}
