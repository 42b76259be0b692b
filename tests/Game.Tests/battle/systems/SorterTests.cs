/*
 * Checks how GameEntitySorter ranks candidates: by status, by path measure, then by distance from
 * the owner. Each test builds entities in one shared Contexts through Creep or Totem, passes them
 * to First or Compare, and lists the expected loser first where list order might otherwise explain
 * the result. The status sorters are looked up by property name through Sorter, so one theory
 * covers them.
 */
using System.Numerics;
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public class SorterTests
{
    private readonly Contexts _contexts = new();

    public static TheoryData<string, Action<GameEntity>> Statuses => new()
    {
        { nameof(GameEntitySorter.PoisonSorter), entity => entity.AddBleeding(1) },
        { nameof(GameEntitySorter.BurnSorter), entity => entity.AddBleeding(1) },
        { nameof(GameEntitySorter.BleedingSorter), entity => entity.AddBleeding(1) },
        { nameof(GameEntitySorter.ScaredSorter), entity => entity.isCursed = true },
        { nameof(GameEntitySorter.CurseSorter), entity => entity.isCursed = true },
        { nameof(GameEntitySorter.SlowSorter), entity => entity.isSlowed = true },
        { nameof(GameEntitySorter.StunSorter), entity => entity.isStunned = true },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void Status_sorters_prefer_a_creep_without_the_status_even_farther_along_the_path(string sorter, Action<GameEntity> mark)
    {
        var marked = Creep(pathLength: 1);
        mark(marked);
        var clean = Creep(pathLength: 9);
        // The marked creep is listed first and has the smaller path length, 1 against 9, so
        // neither list order nor path can explain a choice of the clean one. No owner is needed
        // for this choice.
        var chosen = Sorter(sorter).First(null, [marked, clean]);
        Assert.Same(clean, chosen);
    }

    [Fact]
    public void The_path_comparison_answers_the_difference_of_the_two_path_measures()
    {
        var (near, far) = (Creep(pathLength: 3), Creep(pathLength: 7));
        // A path length counts double here: 3 gives 6 and 7 gives 14, so the answer is 6 - 14 =
        // -8. Negative means the first argument is preferred.
        Assert.Equal(-8, GameEntitySorter.DefaultSorter.Compare(near, far));
        // An entity without a path length measures 10000, against 6 for the near creep.
        Assert.Equal(10000 - 6, GameEntitySorter.DefaultSorter.Compare(Totem(Vector3.Zero), near));
    }

    [Fact]
    public void Ties_go_to_the_earlier_candidate_and_whatever_is_off_the_path_comes_after_the_creeps_on_it()
    {
        var (first, second) = (Creep(pathLength: 4), Creep(pathLength: 4));
        Assert.Same(first, GameEntitySorter.DefaultSorter.First(null, [first, second]));

        var owner = _contexts.game.CreateEntity();
        owner.AddPosition(Vector3.Zero);
        var (farTotem, nearTotem) = (Totem(new Vector3(9, 0, 0)), Totem(new Vector3(1, 0, 0)));
        var farCreep = Creep(pathLength: 4000);
        // Path length 4000 measures 8000, still below the totem's 10000, so the creep wins
        // although the totem is listed first.
        Assert.Same(farCreep, GameEntitySorter.DefaultSorter.First(owner, [nearTotem, farCreep]));
        // Both totems measure 10000, so distance from the owner decides, 1 against 9.
        Assert.Same(nearTotem, GameEntitySorter.DefaultSorter.First(owner, [farTotem, nearTotem]));
    }

    private GameEntity Totem(Vector3 position)
    {
        var totem = _contexts.game.CreateEntity();
        totem.AddPosition(position);
        totem.AddEntityFlag(EntityFlags.Totem);
        return totem;
    }

    /// <summary>
    /// The sorters are static properties, hence the null instance. A name that matches no public
    /// property fails here with a null reference.
    /// </summary>
    private static GameEntitySorter Sorter(string name) =>
        (GameEntitySorter)typeof(GameEntitySorter).GetProperty(name)!.GetValue(null)!;

    private GameEntity Creep(int pathLength)
    {
        var creep = _contexts.game.CreateEntity();
        creep.AddEntityFlag(EntityFlags.Creep);
        creep.AddPosition(Vector3.Zero);
        creep.AddPathLength(pathLength);
        return creep;
    }
}
