/*
 * Checks the collections that the game builds on: a dictionary whose entries are linked into
 * groups, the prime sizes of hash tables, a list that keeps holes, and an object pool. The
 * dictionary and the list both reuse freed places and refuse to continue a walk once they have
 * been written to. Tests for the dictionary start from Grouped, which deals the keys out over
 * three groups in turn.
 */
using System.Collections;
using RirazOvuviru.Collections;

namespace RirazOvuviru.Tests;

public sealed class CollectionTests : EngineTest
{
    [Fact]
    public void Groups_list_their_newest_member_first_through_growth_moves_and_overwrites()
    {
        var dictionary = Grouped(12);
        dictionary.SetToGroup(0, 3, "overwritten");
        dictionary.SetToGroup(0, 4, "moved");
        dictionary.Remove(6);

        // Group 0 starts as 9, 6, 3, 0. Overwriting 3 leaves it in its place, 4 comes in at the
        // front as the newest, and 6 drops out. Group 1 loses only the moved 4.
        Assert.Equal([4, 9, 3, 0], KeysOf(dictionary, 0));
        Assert.Equal([10, 7, 1], KeysOf(dictionary, 1));
        Assert.Equal((4, 3, 11), (dictionary.CountInGroup(0), dictionary.CountInGroup(1), dictionary.Count));
    }

    [Fact]
    public void After_a_group_is_removed_its_oldest_slot_is_reused_first()
    {
        var dictionary = Grouped(6);
        Assert.Equal(2, dictionary.RemoveGroup(1));
        dictionary.SetToGroup(1, 50, "");
        // Keys 1 and 4 leave two free slots, and the new key 50 takes the one that 1 had. Keys are
        // listed by slot, so 50 stands second and the slot of 4 is passed over.
        Assert.Equal([0, 50, 2, 3, 5], dictionary.Keys);

        dictionary.Clear();
        dictionary.Add(7, "seven");
        // An Add without a group goes to group 0.
        Assert.Equal([7], KeysOf(dictionary, 0));
        Assert.Equal(["seven"], dictionary.Values);
    }

    [Fact]
    public void Misuse_of_a_grouped_dictionary_is_refused()
    {
        var dictionary = Grouped(3);
        var walk = dictionary.GetGroupEnumerator(0);
        Assert.Throws<ArgumentOutOfRangeException>("group", () => dictionary.SetToGroup(3, 9, ""));
        Assert.Throws<ArgumentException>(() => dictionary.Add(1, ""));
        Assert.Throws<NotSupportedException>(() => dictionary[9] = "");
        // The array is long enough for the three entries; its element type is what doesn't fit.
        Assert.Throws<ArgumentException>(() => ((ICollection)dictionary).CopyTo(new string[3], 0));
        // The walk began before the refused calls and still moves, so none of them counted as a
        // change. Writing key 2 again into its own group does count and stops it.
        Assert.True(walk.MoveNext());

        dictionary.SetToGroup(2, 2, "");
        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(76, 89)]
    [InlineData(7199370, 8639249)]
    [InlineData(2050765854, HashHelpers.MaxPrimeArrayLength)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Table_sizes_are_primes_a_fifth_apart(int least, int size) => Assert.Equal(size, HashHelpers.GetPrime(least));

    private static readonly string[] Letters = ["e", "f", "g"];

    [Fact]
    public void Set_fills_the_lowest_hole_and_Add_never_does()
    {
        FragmentedList<string> list = ["a", "b", "c"];
        list.RemoveAt(2);
        list.RemoveAt(0);
        list.Add("d");
        // Removing leaves a null and keeps the length at 3, so "d" lands at index 3. Set then
        // fills 0 and 2, and with no hole left appends at 4.
        Assert.Equal([null, "b", null, "d"], list);
        // Busy counts only the filled places, and a hole doesn't count as a stored null.
        Assert.Equal((2, false), (list.Busy, list.Contains(null)));
        Assert.Equal([0, 2, 4], Letters.Select(list.Set));
    }

    [Fact]
    public void Setting_beyond_the_end_leaves_holes_that_a_walk_can_skip()
    {
        var list = new FragmentedList<string>();
        list.SetTo(5, "x");
        Assert.Equal((6, 1, 6, false), (list.Count, list.Busy, list.Capacity, list.TryGet(6, out _)));

        var walk = list.GetNotEmptyEnumerator();
        Assert.Equal((true, "x", false), (walk.MoveNext(), walk.Current, walk.MoveNext()));
        // The nearest hole is index 0. This write also ends the walk above, though it had already
        // reached its end.
        Assert.Equal(0, list.Set("y"));
        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
    }

    [Fact]
    public void A_pool_reuses_the_latest_return_and_outlives_its_container()
    {
        var container = Scenes.Spawn(new SceneObject());
        var pool = new Pool<Spark>(() => new SceneObject().Hidden().AddComponent(new Spark()), 1, container);
        Spark first = pool.Get(), second = pool.Get();
        pool.Set(first);
        pool.Set(second);
        // The last one returned comes out first; the other stays in the pool, not running.
        Assert.Same(second, pool.Get());
        Assert.Equal((false, true, container), (first.IsRunning, second.IsRunning, second.Owner.Parent));

        // Takes the remaining spark, so the pool has none left when its container is destroyed,
        // and the next Get must make one that has no parent.
        pool.Get();
        container.Destroy();
        RunFrames();
        Assert.True(pool.Get() is { IsRunning: true, Owner.Parent: null });
    }

    private static GroupedDictionary<int, string> Grouped(int count)
    {
        var dictionary = new GroupedDictionary<int, string>(3);
        for (var key = 0; key < count; key++)
            dictionary.SetToGroup(key % 3, key, key.ToString());
        return dictionary;
    }

    private static List<int> KeysOf(GroupedDictionary<int, string> dictionary, int group)
    {
        var keys = new List<int>();
        foreach (var pair in dictionary.GetGroupEnumerator(group))
            keys.Add(pair.Key);
        return keys;
    }

    private sealed class Spark : SceneComponent;
}
