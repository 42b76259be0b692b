/*
 * Checks the rules of a context and its entities through the farm API: which calls throw, when
 * component and entity objects are taken up again, and how an index and the unique components
 * follow changes. xUnit builds a new instance of the class for each test, so each one starts from
 * an empty Farm whose creation indices begin at 0.
 */
namespace RirazOvuviru.Tests;

public class ContextTests : FarmTest
{
    [Fact]
    public void Misuse_of_a_component_is_refused()
    {
        var animal = Animal(1);
        Assert.Throws<EntityException>(() => animal.AddAge(2));
        Assert.Equal(1, animal.age.years);
        Assert.Throws<EntityException>(() => animal.weather);
        Assert.Throws<EntityException>(animal.RemoveWeather);

        animal.Destroy();
        Assert.False(animal.hasAge);
        Assert.Throws<EntityException>(() => animal.ReplaceAge(2));
        Assert.Throws<EntityException>(() => animal.isHungry = true);
        Assert.Throws<EntityException>(animal.Destroy);
    }

    [Fact]
    public void Replaced_component_is_used_again_with_new_values()
    {
        var animal = Animal(1);
        var first = animal.age;
        // The replacement puts a second component object in place and frees the first, which the
        // AddAge inside Animal(3) then takes up. A reference kept across a replacement therefore
        // reads another entity's value: first.years ends as 3.
        animal.ReplaceAge(2);
        Assert.NotSame(first, animal.age);
        Assert.Same(first, Animal(3).age);
        Assert.Equal((3, 2), (first.years, animal.age.years));
    }

    [Fact]
    public void Destroyed_entity_is_used_again_only_after_its_owners_release_it()
    {
        var animal = Animal(1, hungry: true);
        animal.Retain(this);
        Assert.Throws<EntityException>(() => animal.Retain(this));
        Assert.Throws<EntityException>(() => animal.Release("stranger"));
        animal.Destroy();
        // The outside owner still holds the destroyed entity, so the context must hand out another
        // object here, or the owner would find its reference turned into a stranger.
        Assert.NotSame(animal, Farm.CreateEntity());

        animal.Release(this);
        Assert.Same(animal, Farm.CreateEntity());
        // The reused object gets a fresh index and no components: animal was 0, the entity made
        // while it was retained was 1, so this one is 2.
        Assert.Equal((2, false, false), (animal.CreationIndex, animal.hasAge, animal.isHungry));
    }

    [Fact]
    public void Reset_restarts_the_numbering_and_keeps_groups_indices_and_handlers()
    {
        // Each entity's age is its creation index, so finding key 0 after the reset proves three
        // things at once: the handler still runs, the numbering restarted, and the old index
        // object still follows its group.
        Farm.OnEntityCreated += (_, entity) => ((FarmEntity)entity).AddAge(entity.CreationIndex);
        var byAge = AgeIndex();
        Farm.CreateEntity();
        Farm.CreateEntity();

        Farm.Reset();
        Assert.Equal(0, Farm.Count);
        Assert.Null(byAge.GetEntity(1));
        Assert.Same(Farm.CreateEntity(), byAge.GetEntity(0));
    }

    [Fact]
    public void Index_follows_replacements_and_refuses_a_taken_key()
    {
        var animal = Animal(1);
        var byAge = AgeIndex();
        // Replacing with an equal key must not collide with the entity's own entry, although the
        // index refuses a key that another entity holds.
        animal.ReplaceAge(1);
        animal.ReplaceAge(2);
        Assert.Null(byAge.GetEntity(1));

        var twin = Farm.CreateEntity();
        Assert.Throws<EntityException>(() => twin.AddAge(2));
        // The twin never got the key, so its end must not take key 2 away from animal.
        twin.Destroy();
        Assert.Same(animal, byAge.GetEntity(2));
    }

    [Fact]
    public void Unique_component_lives_on_one_entity_that_goes_with_it()
    {
        Assert.Throws<EntityException>(() => Farm.weather);
        Farm.ReplaceWeather(1);
        var holder = Farm.weatherEntity;
        // The first ReplaceWeather made an entity to hold the component; this one keeps that
        // holder. Setting isNight twice also makes just one, so the count is 2: one for weather,
        // one for night.
        Farm.ReplaceWeather(2);
        Assert.Throws<EntityException>(() => Farm.SetWeather(3));
        Farm.isNight = true;
        Farm.isNight = true;
        Assert.Equal((holder, 2f, 2), (Farm.weatherEntity, Farm.weather.rain, Farm.Count));

        Farm.RemoveWeather();
        Farm.isNight = false;
        Assert.Equal((false, false, 0), (Farm.hasWeather, Farm.isNight, Farm.Count));
    }

    private PrimaryEntityIndex<FarmEntity, int> AgeIndex()
    {
        Farm.AddEntityIndex(new PrimaryEntityIndex<FarmEntity, int>(
            "Age", Farm.GetGroup(FarmMatcher.Age), (_, age) => ((AgeComponent)age).years));
        return Farm.GetEntityIndex<int>("Age");
    }
}
