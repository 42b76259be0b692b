/*
 * Declares the components of a small farm context and the base class with the helpers that the
 * entity tests share. A component with a field is used through Add, Replace and Remove, one
 * without through an is-property, and a Unique one also from the context itself.
 */
namespace RirazOvuviru.Tests;

public sealed class FarmAttribute : ContextAttribute;

[Farm] public sealed class AgeComponent : IComponent { public int years; }
[Farm] public sealed class HungryComponent : IComponent;
[Farm] public sealed class AsleepComponent : IComponent;
[Farm, Unique] public sealed class WeatherComponent : IComponent { public float rain; }
[Farm, Unique] public sealed class NightComponent : IComponent;

/// <summary>A small context, written by the real generator.</summary>
public abstract class FarmTest
{
    protected FarmContext Farm { get; } = new();

    protected FarmEntity Animal(int age, bool hungry = false)
    {
        var animal = Farm.CreateEntity();
        animal.AddAge(age);
        animal.isHungry = hungry;
        return animal;
    }

    /// <summary>
    /// Reads the age of each entity, so one without Age makes it throw.
    /// </summary>
    protected static int[] Ages(IEnumerable<FarmEntity> animals) => [.. animals.Select(animal => animal.age.years)];
}
