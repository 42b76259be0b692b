/*
 * Checks which entities a group holds, in which order, and what a loop sees when its body changes
 * the group. Groups are asked for by matcher, before or after their entities exist, and must come
 * out the same either way.
 */
namespace RirazOvuviru.Tests;

public class GroupTests : FarmTest
{
    [Fact]
    public void Matchers_select_by_all_any_and_none()
    {
        Animal(1);
        Animal(2, hungry: true);
        Animal(3).isAsleep = true;
        Animal(4, hungry: true).isAsleep = true;

        Assert.Equal([4], Ages(Farm.GetGroup(FarmMatcher.AllOf(FarmMatcher.Hungry, FarmMatcher.Asleep))));
        // AnyOf adds to the demand for Age: animal 1 has an age but is neither hungry nor asleep,
        // so it stays out.
        Assert.Equal([2, 3, 4], Ages(Farm.GetGroup(FarmMatcher.Age.AnyOf(FarmMatcher.Hungry, FarmMatcher.Asleep))));
        Assert.Equal([1, 2], Ages(Farm.GetGroup(FarmMatcher.Age.NoneOf(FarmMatcher.Asleep))));
        Assert.Throws<EntityException>(() => Farm.GetGroup(FarmMatcher.Hungry).GetSingleEntity());
        Assert.Equal("AllOf(Age).NoneOf(Asleep)", FarmMatcher.Age.NoneOf(FarmMatcher.Asleep).ToString());
    }

    [Fact]
    public void Equal_matchers_share_a_group()
    {
        var group = Farm.GetGroup(FarmMatcher.AllOf(FarmMatcher.Age, FarmMatcher.Hungry));
        // Neither the order of the components nor naming them by lookup index instead of by
        // matcher makes a different group.
        Assert.Same(group, Farm.GetGroup(FarmMatcher.AllOf(FarmComponentsLookup.Hungry, FarmComponentsLookup.Age)));
        Assert.NotSame(group, Farm.GetGroup(FarmMatcher.AnyOf(FarmMatcher.Age, FarmMatcher.Hungry)));
    }

    [Fact]
    public void Group_keeps_the_order_of_joining_through_any_churn()
    {
        var group = Farm.GetGroup(FarmMatcher.AllOf(FarmMatcher.Age, FarmMatcher.Hungry));
        var animals = Enumerable.Range(0, 100).Select(age => Animal(age)).ToArray();
        var expected = new List<FarmEntity>();
        var random = new Random(1);
        for (var step = 0; step < 20_000; step++)
        {
            var animal = animals[random.Next(animals.Length)];
            // The list is the plain model of the group. Remove returns true for an animal that was
            // hungry, so each step flips one animal: leaving keeps the others in order, and coming
            // back puts it at the end.
            animal.isHungry = !expected.Remove(animal);
            if (animal.isHungry)
                expected.Add(animal);
            // A replaced Age still matches, so it must not move the animal within the group.
            animals[random.Next(animals.Length)].ReplaceAge(step);
            if (random.Next(300) == 0)
                Assert.Equal(expected, group.GetEntities());
        }
    }

    [Fact]
    public void Loop_walks_a_snapshot_without_the_destroyed_even_when_nested()
    {
        var hungry = Farm.GetGroup(FarmMatcher.Hungry);
        var animals = Enumerable.Range(1, 4).Select(age => Animal(age, hungry: true)).ToArray();
        var visited = new List<int>();
        foreach (var animal in hungry)
        {
            visited.Add(animal.age.years);
            // Only the first visit changes anything; the later ones just record what the snapshot
            // still yields.
            if (visited.Count > 1)
                continue;
            animals[1].isHungry = false;
            animals[2].Destroy();
            // The new animal takes up the destroyed object, which the outer snapshot also
            // contains. The outer loop must still pass over it, or it would visit 9.
            Assert.Same(animals[2], Animal(9, hungry: true));
            Assert.Equal([1, 4, 9], Ages(hungry));
        }
        // Animal 2 is visited although it left the group, since the snapshot was taken before; 3
        // is missing because it was destroyed.
        Assert.Equal([1, 2, 4], visited);
    }
}
