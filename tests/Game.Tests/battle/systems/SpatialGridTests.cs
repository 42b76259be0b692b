/*
 * Compares SpatialGrid with a brute-force scan of the same group. The grid is rebuilt once, after
 * the entities exist, and then queried at 50 random points for each radius. Query may also return
 * places outside the radius, so results are filtered by Within before they are compared. The fixed
 * random seed makes a failure repeatable.
 */
using System.Numerics;
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public class SpatialGridTests
{
    [Fact]
    public void Near_members_come_in_the_group_s_order_and_none_within_the_radius_is_missed()
    {
        var contexts = new Contexts();
        var random = new Random(3);
        for (var i = 0; i < 400; i++)
            contexts.game.CreateEntity().AddPosition(new Vector3(Spread(random), random.NextSingle(), Spread(random)));
        var group = contexts.game.GetGroup(GameMatcher.Position);
        var grid = new SpatialGrid();
        grid.Rebuild(group);
        var members = group.GetEntities();
        var near = new List<int>();

        // Radius 200 covers everything: a probe within 50 and an entity within 40 of the origin on
        // each axis are at most about 127 apart.
        foreach (var radius in new[] { 0.5f, 3, 7.5f, 200 })
        {
            for (var probe = 0; probe < 50; probe++)
            {
                var point = new Vector3(random.NextSingle() * 100 - 50, 0, random.NextSingle() * 100 - 50);
                // The same list serves each query, so places left over from an earlier one would
                // break the comparisons below.
                grid.Query(point, radius, near);
                var found = near.Select(place => grid[place]).Where(entity => Within(entity, point, radius)).ToArray();
                Assert.Equal(members.Where(entity => Within(entity, point, radius)), found);
                Assert.Equal(near.Order(), near);
            }
        }
    }

    private static float Spread(Random random) => random.NextSingle() * 80 - 40;

    /// <summary>
    /// Height is ignored and the boundary counts as inside.
    /// </summary>
    private static bool Within(GameEntity entity, Vector3 point, float radius) =>
        Vector2.DistanceSquared(new(entity.position.value.X, entity.position.value.Z), new(point.X, point.Z)) <= radius * radius;
}
