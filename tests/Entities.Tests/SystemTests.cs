/*
 * Checks how changes reach systems: a collector gathers changed entities, a reactive system hands
 * them to its Execute on the next pass, and a SystemList runs several systems in order, with
 * Cleanup after Execute. The small systems at the end of the class supply the reactions, either as
 * a passed-in delegate or as the stages of an animal's life.
 */
namespace RirazOvuviru.Tests;

public class SystemTests : FarmTest
{
    /// <summary>
    /// The four numbers are the collector's counts after AddAge, a write to the field, ReplaceAge
    /// and RemoveAge. A replacement counts for Added and not for Removed, hence 1, 0, 1, 0 against
    /// 0, 0, 0, 1.
    /// </summary>
    [Theory]
    [InlineData(GroupEvent.Added, new[] { 1, 0, 1, 0 })]
    [InlineData(GroupEvent.Removed, new[] { 0, 0, 0, 1 })]
    [InlineData(GroupEvent.AddedOrRemoved, new[] { 1, 0, 1, 1 })]
    public void Replacement_counts_as_added_and_writing_in_place_as_nothing(GroupEvent events, int[] expected)
    {
        var collector = new Collector<FarmEntity>(Farm, new Trigger<FarmEntity>(FarmMatcher.Age, events));
        var animal = Farm.CreateEntity();
        Action[] changes = [() => animal.AddAge(1), () => animal.age.years++, () => animal.ReplaceAge(2), animal.RemoveAge];

        Assert.Equal(expected, changes.Select(change =>
        {
            collector.Clear();
            change();
            return collector.Count;
        }).ToArray());
    }

    [Fact]
    public void Reactive_system_gets_each_living_entity_once_if_it_still_passes_the_filter()
    {
        // This animal is hungry before the system exists, and setting the flag again later changes
        // nothing, so age 0 must not be seen.
        var stillHungry = Animal(0, hungry: true);
        var seen = new List<int>();
        var system = new WhenHungry(Farm, animal => seen.Add(animal.age.years));
        stillHungry.isHungry = true;
        var twice = Animal(1, hungry: true);
        Animal(2, hungry: true).isHungry = false;
        Animal(3, hungry: true).Destroy();
        Animal(4, hungry: true);
        twice.isHungry = false;
        twice.isHungry = true;

        system.Execute();
        // The first pass used up what was collected, so the second adds nothing to the list.
        system.Execute();
        Assert.Equal([1, 4], seen);
    }

    [Fact]
    public void Own_changes_wait_for_the_next_pass()
    {
        // Each reaction bears another hungry animal. If it were handled within the same pass, the
        // pass would never end; instead two passes give ages 1, 2 and 3.
        var system = new WhenHungry(Farm, parent => Animal(parent.age.years + 1, hungry: true));
        Animal(1, hungry: true);
        system.Execute();
        system.Execute();
        Assert.Equal([1, 2, 3], Ages(Farm.Entities));
    }

    [Fact]
    public void System_can_restart_everything_in_the_middle_of_a_pass()
    {
        var systems = new SystemList();
        var seen = new List<int>();
        systems.Add(new WhenHungry(Farm, _ =>
        {
            systems.DeactivateReactiveSystems();
            // Born while the systems are inactive, so no system collects it. It still counts as
            // the third entity beside 1 and 2.
            Animal(7, hungry: true);
            Assert.Equal(3, Farm.Count);
            systems.ClearReactiveSystems();
            Farm.Reset();
            systems.ActivateReactiveSystems();
            // Collected again after the restart, so the second system sees only 9 in this same
            // pass. The first system must also drop animal 2, which the reset destroyed, or this
            // reaction would run again and its count of 3 would fail.
            Animal(9, hungry: true);
        }));
        systems.Add(new WhenHungry(Farm, animal => seen.Add(animal.age.years)));
        Animal(1, hungry: true);
        Animal(2, hungry: true);

        systems.Execute();
        Assert.Equal([9], seen);
    }

    [Fact]
    public void Busy_pass_allocates_nothing_once_warm()
    {
        var systems = new SystemList()
            .Add(new Aging(Farm))
            .Add(new WhenHungry(Farm, animal => animal.isAsleep = true))
            .Add(new RemoveSleepers(Farm));
        // The first 50 passes let pools and lists grow to their full size, so that the measured
        // passes only reuse them.
        Run(50);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // An animal ages in the pass of its birth and reaches 10 in its tenth, where it turns
        // hungry, falls asleep and is removed by Cleanup. That leaves nine broods of ten, aged 1
        // to 9.
        Assert.Equal(90, Farm.Count);

        void Run(int passes)
        {
            for (var pass = 0; pass < passes; pass++)
            {
                for (var born = 0; born < 10; born++)
                    Animal(0);
                systems.Execute();
                systems.Cleanup();
            }
        }
    }

    private sealed class WhenHungry(FarmContext farm, Action<FarmEntity> react) : ReactiveSystem<FarmEntity>(farm, FarmMatcher.Hungry)
    {
        protected override bool Filter(FarmEntity entity) => entity.isHungry;

        protected override void Execute(FarmEntity entity) => react(entity);
    }

    private sealed class Aging(FarmContext farm) : GroupSystem<FarmEntity>(farm, FarmMatcher.Age.NoneOf(FarmMatcher.Hungry))
    {
        protected override void Execute(FarmEntity entity)
        {
            entity.ReplaceAge(entity.age.years + 1);
            // Reads the age through the entity again, so it compares the new value and not the one
            // before the replacement.
            entity.isHungry = entity.age.years == 10;
        }
    }

    private sealed class RemoveSleepers(FarmContext farm) : GroupCleanupSystem<FarmEntity>(farm, FarmMatcher.Asleep)
    {
        protected override void Cleanup(FarmEntity entity) => entity.Destroy();
    }
}
